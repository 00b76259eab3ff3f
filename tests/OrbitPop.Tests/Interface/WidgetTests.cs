/*
 * Tests the small interface widgets one by one: the countdown ring, the floating tip, the sliding
 * marker, the flashing label and the press buttons. Timed widgets are advanced by calling Update
 * with a chosen frame length or by ticking the scene's engine, so their edges can be hit exactly.
 * Buttons are pressed through OnPointerDown, or through the scene's pointer where hit testing
 * matters. The countdown reads its length from the shared RuleTable, which Dispose resets after
 * each test.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.UI;

namespace OrbitPop.Tests.Interface;

public class WidgetTests : IDisposable
{
    private readonly UITestScene m_scene = new();

    public void Dispose()
    {
        // Drops the wait time a test may have written, which other tests would otherwise read from
        // the same singleton.
        Singleton<RuleTable>.ResetForTests();
        m_scene.Dispose();
    }

    private static PointerEventData Press => new(-1, Vector2.Zero, Vector2.Zero, Vector2.Zero, null);

    private SceneObject Look(string name, SceneObject parent) => new(name, parent);

    [Fact]
    public void CountdownEmptiesOverTheWaitAndCompletesOnceInTheFirstFramePastIt()
    {
        // Quarter-second frames add up without rounding error, so frame 20 lands on exactly 5
        // seconds and must not complete yet; frame 21, at 5.25, does.
        RuleTable.Instance().m_wait_revive_time = 5f;
        var countdown = m_scene.Image("circle", new Vector2(100, 100)).SceneObject.AddComponent<CircleProgressCtrl>();
        int completions = 0;
        countdown.OnCompleted += () => completions++;
        countdown.Restart();

        var fills = new List<float>();
        for (int frame = 1; frame <= 24; frame++)
        {
            countdown.Update(0.25f);
            fills.Add(countdown.m_progress!.FillAmount);
            if (frame == 20) Assert.Equal(0, completions);
            if (frame == 21) Assert.Equal(1, completions);
        }

        // One frame uses 0.25 of 5 seconds, which leaves 1 - 0.05 = 0.95 of the ring.
        Assert.Equal(0.95f, fills[0], 5);
        Assert.Equal(0f, fills[19], 5);
        Assert.Equal(1, completions);
        Assert.False(countdown.m_enable);
        // The time stays at 5.25 because completion switches the countdown off, so frames 22 to 24
        // add nothing and raise no second event.
        Assert.Equal(5.25f, countdown.m_time);

        // A finished countdown can be used again: Restart fills the ring and clears the time, so
        // 21 more frames bring the second completion.
        countdown.Restart();
        Assert.Equal(1f, countdown.m_progress!.FillAmount);
        for (int frame = 0; frame < 21; frame++) countdown.Update(0.25f);
        Assert.Equal(2, completions);
    }

    /// <summary>
    /// Pairs a duration with a frame length. The rows with a zero frame matter because a plain
    /// division of 0 by 0 gives NaN instead of a finished state.
    /// </summary>
    public static TheoryData<float, float> Durations => new()
    {
        { 0f, 0.25f },
        { -1f, 0.25f },
        { 0f, 0f },
        { -2.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void ANonPositiveDurationCompletesAtOnce(float duration, float frame)
    {
        RuleTable.Instance().m_wait_revive_time = duration;
        var countdown = m_scene.Image("circle", new Vector2(100, 100)).SceneObject.AddComponent<CircleProgressCtrl>();
        int completions = 0;
        countdown.OnCompleted += () => completions++;
        countdown.Restart();
        countdown.Update(frame);
        Assert.Equal(1, completions);
        Assert.Equal(0f, countdown.m_progress!.FillAmount);

        var tipObject = m_scene.Rect("tip", new Vector2(100, 40)).SceneObject;
        tipObject.AddComponent<TextLabel>().Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var tip = tipObject.AddComponent(new TextTipController { m_period = duration, m_target_position = new Vector3(3, 4, 0) });
        // One tick must both place the tip at its target and destroy it, even when no time passes.
        // The transform is still read after the destruction.
        m_scene.Engine.Tick(frame);
        Assert.True(tipObject.IsDestroyed);
        Assert.Equal(new Vector3(3, 4, 0), tip.Transform.Position);

        var label = m_scene.Rect("number", new Vector2(100, 40)).SceneObject.AddComponent<TextLabel>();
        label.Color = new Color(0f, 0f, 1f, 1f);
        var twinkle = label.SceneObject.AddComponent(new TextTwinkleColor { m_interval = duration });
        twinkle.Twinkle(true);
        twinkle.Update(frame);
        // A flash without a usable interval leaves the colour alone and does not gather time.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), label.Color);
        Assert.Equal(0f, twinkle.m_time);
    }

    [Fact]
    public void TextTipFadesInThenOutAlongItsPathAndGoesInTheFirstFramePastItsPeriod()
    {
        var tipObject = m_scene.Rect("tip", new Vector2(100, 40)).SceneObject;
        var label = tipObject.AddComponent<TextLabel>();
        label.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var tip = tipObject.AddComponent(new TextTipController
        {
            m_start_position = new Vector3(0, 0, 0),
            m_target_position = new Vector3(0, 2, 0),
        });

        // Sixteenths are exact in binary, so eight ticks are half of the default one-second
        // period: full opacity, half the path. The label's own red, green and blue must come
        // through unchanged.
        for (int i = 0; i < 8; i++) m_scene.Engine.Tick(1 / 16f);
        Assert.Equal(1f, label.Color.A, 5);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), label.Color);
        Assert.Equal(1f, tip.Transform.Position.Y, 5);

        for (int i = 0; i < 8; i++) m_scene.Engine.Tick(1 / 16f);
        // At exactly one second the tip is transparent and at its target but still exists; only
        // the next tick goes past the period and removes it.
        Assert.False(tipObject.IsDestroyed);
        Assert.Equal(0f, label.Color.A, 5);
        Assert.Equal(2f, tip.Transform.Position.Y, 5);

        m_scene.Engine.Tick(1 / 16f);
        Assert.True(tipObject.IsDestroyed);
    }

    [Fact]
    public void MoverThatOvershootsStopsExactlyAtTheMarkerAndTurnsBack()
    {
        var root = new SceneObject("mover");
        var left = new SceneObject("left", root);
        var right = new SceneObject("right", root);
        var slider = new SceneObject("slider", root);
        left.Transform.Position = new Vector3(-1, 0, 0);
        right.Transform.Position = new Vector3(1, 0, 0);
        slider.Transform.Position = new Vector3(0.9f, 0.5f, 0);
        var mover = root.AddComponent(new MoveTipController { m_left = left, m_right = right, m_silder = slider });

        // A quarter second moves the slider 0.5, so from 0.9 it would reach 1.4. It is held at the
        // right marker's X, keeps its own Y and changes direction, and the next step brings it
        // back to 0.5.
        mover.Update(0.25f);
        Assert.Equal(new Vector3(1, 0.5f, 0), slider.Transform.Position);
        Assert.Equal(-1, mover.m_direction);

        mover.Update(0.25f);
        Assert.Equal(0.5f, slider.Transform.Position.X, 5);
    }

    [Fact]
    public void StoppingAFlashMidwayGivesTheLabelItsOwnColourBack()
    {
        var label = m_scene.Rect("number", new Vector2(100, 40)).SceneObject.AddComponent<TextLabel>();
        var own = new Color(0f, 1f, 0f, 1f);
        label.Color = own;
        var twinkle = label.SceneObject.AddComponent<TextTwinkleColor>();
        twinkle.Twinkle(true);
        // A short step into the flash, enough to change the colour, so that the restore below has
        // something to undo.
        twinkle.Update(0.05f);
        Assert.NotEqual(own, label.Color);

        twinkle.Twinkle(false);
        Assert.Equal(own, label.Color);
        // A further update after the stop must not start the colour moving again.
        twinkle.Update(0.05f);
        Assert.Equal(own, label.Color);
    }

    [Fact]
    public void RadioButtonPressAlwaysSelectsAndReportsEvenWhenAlreadySelected()
    {
        var obj = new SceneObject("english");
        var button = obj.AddComponent(new RadioButton { m_normal_image = Look("normal", obj), m_select_image = Look("select", obj) });
        Assert.False(button.IsSelect);
        Assert.True(button.m_normal_image!.ActiveSelf);
        int presses = 0;
        button.OnSelectedCallback.AddListener(() => presses++);

        button.OnPointerDown(Press);
        // The second press finds the button already selected. It must still report, and unlike the
        // check box it must not switch the selection off.
        button.OnPointerDown(Press);

        Assert.Equal(2, presses);
        Assert.True(button.IsSelect);
        Assert.False(button.m_normal_image.ActiveSelf);
    }

    [Fact]
    public void CheckBoxFlipsOnEachPressAndReportsTheNewLook()
    {
        var obj = new SceneObject("sound");
        var box = obj.AddComponent(new CheckBoxButton { m_normal_image = Look("normal", obj), m_selected_image = Look("ticked", obj) });
        // Sets a known start, so the first press has to report true and the second false.
        box.SetSelect(false);
        var reports = new List<bool>();
        box.OnClickCallback.AddListener(reports.Add);

        box.OnPointerDown(Press);
        Assert.True(box.m_selected_image!.ActiveSelf);
        Assert.False(box.m_normal_image!.ActiveSelf);
        box.OnPointerDown(Press);

        Assert.Equal(new[] { true, false }, reports);
        Assert.True(box.m_normal_image.ActiveSelf);
        Assert.False(box.m_selected_image.ActiveSelf);
    }

    [Fact]
    public void LockedHighlightShowsItsTipAndAPressBringsTheButtonAboveItsSiblings()
    {
        var row = m_scene.Rect("cannons", new Vector2(600, 200)).SceneObject;
        var buttons = new List<RadioButton2>();
        for (int i = 0; i < 3; i++)
        {
            // The buttons stand at X -200, 0 and 200 and are 150 wide, so they do not overlap and
            // a press at -200 hits only the first.
            var obj = m_scene.Image("cannon" + i, new Vector2(150, 150), new Vector2(-200 + 200 * i, 0), row).SceneObject;
            buttons.Add(obj.AddComponent(new RadioButton2
            {
                m_index = i + 1,
                m_locked_image = Look("locked", obj),
                m_selected_image = Look("selected", obj),
                m_select_image = Look("highlight", obj),
                m_tip = Look("tip", obj),
            }));
        }
        RadioButton2 first = buttons[0];
        Assert.Equal(RadioButton2.State.kNormal, first.Status);
        Assert.False(first.m_tip!.ActiveSelf);

        first.SetSelect(true);
        Assert.True(first.IsSelect);
        Assert.False(first.m_tip.ActiveSelf);

        // Selecting alone showed no tip. Once the button is locked, the repeated SetSelect has to
        // bring it up.
        first.SetLocked();
        first.SetSelect(true);
        Assert.True(first.m_tip.ActiveSelf);
        Assert.True(first.m_locked_image!.ActiveSelf);

        var picked = new List<int>();
        first.OnSelectCallback.AddListener(picked.Add);
        m_scene.Pointer(PointerPhase.Down, new Vector2(-200, 0));
        m_scene.Pointer(PointerPhase.Up, new Vector2(-200, 0));

        // The callback passes m_index, which starts at 1, and not the position in the list.
        Assert.Equal(new[] { 1 }, picked);
        // The pressed button becomes the last child of the row, which places it above its
        // siblings. Being locked neither stops the report nor is changed by it.
        Assert.Same(first.SceneObject, row.Children[^1]);
        Assert.Equal(RadioButton2.State.kLocked, first.Status);
    }
}
