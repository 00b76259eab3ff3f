/*
 * Checks the order in which UIEvent calls its listeners and how changes to the list behave,
 * including changes made by a listener while a call is running. Listeners append to a shared list
 * of strings, so one comparison covers both the order and the arguments.
 */
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void CallbacksGetTheArgumentInTheOrderAddedAndRemovalTakesTheLatestEqualOne()
    {
        var calls = new List<string>();
        var choose = new UIEvent<int>();
        // Kept in a variable because removal needs an equal delegate, and the same one is added
        // twice.
        Action<int> a = i => calls.Add("a" + i);
        choose.AddListener(a);
        choose.AddListener(i => calls.Add("b" + i));
        choose.AddListener(a);

        choose.Invoke(3);
        // Removes the second a, so the next call gives a4 before b4; removing the first would
        // reverse them.
        choose.RemoveListener(a);
        choose.Invoke(4);

        Assert.Equal(new[] { "a3", "b3", "a3", "a4", "b4" }, calls);
    }

    [Fact]
    public void CallbacksAddedOrRemovedDuringACallTakeEffectFromTheNextCall()
    {
        var calls = new List<string>();
        var toggled = new UIEvent<bool>();
        Action<bool> late = v => calls.Add("late " + v);
        Action<bool> second = v => calls.Add("second " + v);
        toggled.AddListener(v =>
        {
            calls.Add("first " + v);
            toggled.RemoveListener(second);
            toggled.AddListener(late);
        });
        toggled.AddListener(second);

        toggled.Invoke(true);
        // The running call keeps the listeners it started with: second still runs though already
        // removed, and late does not run yet.
        Assert.Equal(new[] { "first True", "second True" }, calls);

        calls.Clear();
        toggled.RemoveAllListeners();
        toggled.Invoke(false);
        Assert.Empty(calls);
    }
}
