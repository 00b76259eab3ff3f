/*
 * Checks the text form and the getters of ZoPlacement, a placement name with a reward name and
 * amount. The text must not depend on the current culture, so that test runs under a foreign one.
 */
using System.Globalization;

namespace OrbitPop.Tests.Sdk;

public sealed class ZoPlacementTests
{
    [Theory]
    [InlineData("p", "r", 5, "p : r : 5")]
    [InlineData("revive", "coin", -12, "revive : coin : -12")]
    [InlineData("", "", 0, " :  : 0")]
    [InlineData("double_coin", "coin", int.MaxValue, "double_coin : coin : 2147483647")]
    public void TextIsPlacementRewardAndDecimalAmount(string placement, string reward, int amount, string expected)
    {
        // The culture belongs to the thread, so it is put back in finally even when the assertion
        // fails, or later tests could format differently.
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose minus sign is not ASCII must not leak into the text.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            Assert.Equal(expected, new ZoPlacement(placement, reward, amount).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void GettersReturnTheConstructorArgumentsInOrder()
    {
        var placement = new ZoPlacement("unlock_cannon", "cannon", 3);

        Assert.Equal(("unlock_cannon", "cannon", 3),
            (placement.getPlacementName(), placement.getRewardName(), placement.getRewardAmount()));
    }
}
