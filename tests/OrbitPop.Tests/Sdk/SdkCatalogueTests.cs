/*
 * Holds the SDK's name catalogues and build settings to rules of form instead of repeating their
 * values. ConstantsOf reads a catalogue's constants by reflection, so a newly added constant is
 * covered without touching the tests. The settings are passed as attribute arguments, which
 * compiles only while they are const.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace OrbitPop.Tests.Sdk;

public sealed class SdkCatalogueTests
{
    [Theory]
    [InlineData(typeof(AnalyticsEvents))]
    [InlineData(typeof(AnalyticsExtraKeys))]
    [InlineData(typeof(RewardPlacements))]
    [InlineData(typeof(AdReportPlacements))]
    public void NoTwoNamesOfACatalogueShareAValue(Type catalogue)
    {
        string[] values = ConstantsOf(catalogue);

        // Without this an empty catalogue would pass the next check, as 0 equals 0.
        Assert.NotEmpty(values);
        Assert.Equal(values.Length, values.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void EveryAnalyticsEventIsAGaName()
    {
        Assert.All(ConstantsOf(typeof(AnalyticsEvents)), name => Assert.Matches("^ga_[A-Za-z0-9_]+$", name));
    }

    [Theory]
    [InlineData(BuildSettings.AdInitUnitId, "^[0-9a-f]{32}$")]
    [InlineData(BuildSettings.RewardedAdUnitId, "^[0-9a-f]{32}$")]
    [InlineData(BuildSettings.StorePageUrl, "^https://")]
    [InlineData(BuildSettings.ShareLink, "^https://")]
    [InlineData(BuildSettings.PromotedAppStoreUrl, "^https://")]
    public void BuildSettingsHaveTheFormTheirServicesExpect(string value, string pattern)
    {
        Assert.Matches(new Regex(pattern), value);
    }

    [Fact]
    public void TheTwoAdUnitsDiffer()
    {
        Assert.NotEqual(BuildSettings.AdInitUnitId, BuildSettings.RewardedAdUnitId);
    }

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones. The cast throws if a catalogue
    /// gains a public const that is not a string.
    /// </summary>
    private static string[] ConstantsOf(Type catalogue) =>
        catalogue.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();
}
