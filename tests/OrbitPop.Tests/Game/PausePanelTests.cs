/*
 * Drives a pause panel through a running game scene and checks that opening it stops play, closing
 * it lets play go on, and its controls reach the saved sound setting and the engine's end request.
 * Every test builds a Fixture, which starts a level and leaves a finger held so that balls and
 * volleys are moving. Input is only queued when pushed, so each push is followed by a Step before
 * the result is read. Play() turns the moving state into text, so that two moments can be
 * compared.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.Game;

/// <summary>The pause panel in the gameplay scene, opened and used through the input as a player does.</summary>
public class PausePanelTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameScene Scene = new();
        public readonly PausePanelController Panel;
        private readonly Canvas m_dialogs;

        public Fixture()
        {
            var layer = DialogLayer.Create("Dialogs");
            // Kept because Click needs this canvas to turn a control's place into screen pixels.
            m_dialogs = layer.SceneObject.GetComponent<Canvas>()!;
            Panel = PausePanelLayout.Build(Scene.Ui, layer);
            // This component carries the back, pause and mute commands to the panel; without it
            // the pushed commands would not reach the panel under test.
            new SceneObject("PlayerKeys").AddComponent(new PlayerKeys { m_pause_panel = Panel });
            // Start a level and hold the finger down so the cannon fires while balls come in.
            Scene.Touch(PointerPhase.Down, 0f);
            // The first tap starts the level, and 30 frames later the second press stays down,
            // which is why the tests find the cannon firing.
            Scene.Touch(PointerPhase.Up, 0f);
            Scene.Step(30);
            Scene.Touch(PointerPhase.Down, 0f);
            Scene.Step(120);
        }

        public GameEngine Engine => Scene.Engine;

        public void Click(string control)
        {
            var obj = Panel.m_root!.Find("Card")!.Find(control)!;
            // The rectangle's centre is relative to the control, so the control's world position
            // is added before converting to the screen.
            var centre = new Vector3(obj.GetComponent<RectTransform>()!.Rect.Center, 0f) + obj.Transform.Position;
            var at = m_dialogs.CanvasToScreen(centre);
            Scene.Input.Push(new PointerEvent(PointerPhase.Down, 7, at));
            Scene.Input.Push(new PointerEvent(PointerPhase.Up, 7, at));
            Scene.Step();
        }

        // What moves when the play runs: the clock of the game, the balls and the volleys in flight.
        public string Play() => FormattableString.Invariant($"t={Time.GameTime:F4} ")
            + string.Join(";", Scene.Game.m_ball_set.Select(b => b.m_GO?.Transform.Position.ToString() ?? "-"))
            + "|" + string.Join(";", Engine.World.Roots.Where(o => o.Name == "BulletClip" && !o.IsDestroyed).Select(o => o.Transform.Position.ToString()));

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void BackOpensThePanelWhichFreezesThePlayUntilResumeAndBackClosesItAgain()
    {
        using var f = new Fixture();
        Assert.NotEmpty(f.Scene.Game.m_ball_set);
        Assert.Equal(Cannon.State.Fire, f.Scene.Game.m_cannon.m_state);

        f.Scene.Input.PushBack();
        f.Scene.Step();
        Assert.True(f.Panel.IsShown);
        // No Up was pushed for the held finger, so it is opening the panel that takes the cannon
        // out of Fire.
        Assert.Equal(Cannon.State.Ready, f.Scene.Game.m_cannon.m_state);
        // Taken after the frame that opened the panel; an equal text 180 frames later means clock,
        // balls and volleys all stood still.
        string frozen = f.Play();
        f.Scene.Step(180);
        Assert.Equal(frozen, f.Play());
        // The field under the panel takes no press while it is open.
        f.Scene.Touch(PointerPhase.Down, 1f);
        f.Scene.Step();
        Assert.Equal(Cannon.State.Ready, f.Scene.Game.m_cannon.m_state);
        f.Scene.Touch(PointerPhase.Up, 1f);

        f.Click("Resume");
        Assert.False(f.Panel.IsShown);
        f.Scene.Step(10);
        Assert.NotEqual(frozen, f.Play());

        f.Scene.Input.PushBack();
        f.Scene.Step();
        Assert.True(f.Panel.IsShown);
        f.Scene.Input.PushBack();
        f.Scene.Step();
        Assert.False(f.Panel.IsShown);
        Assert.False(f.Engine.PlayFrozen);
    }

    [Fact]
    public void PauseTogglesThePanelButLeavesAnotherOpenDialogAlone()
    {
        using var f = new Fixture();
        f.Scene.Input.PushCommand(InputCommand.Pause);
        f.Scene.Step();
        Assert.True(f.Panel.IsShown && f.Engine.PlayFrozen);
        f.Scene.Input.PushCommand(InputCommand.Pause);
        f.Scene.Step();
        Assert.False(f.Panel.IsShown || f.Engine.PlayFrozen);

        var other = DialogLayer.Create("Other").AddDialog("Shop").SceneObject;
        // The other dialog sits on its own layer and is active before the command, so this Pause
        // must neither open the panel nor close that dialog.
        other.SetActive(true);
        f.Scene.Input.PushCommand(InputCommand.Pause);
        f.Scene.Step();
        Assert.False(f.Panel.IsShown || f.Engine.PlayFrozen);
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void TheSoundBoxAndTheMuteKeySwitchTheSoundAndQuitAsksTheHostToEnd()
    {
        using var f = new Fixture();
        f.Scene.Input.PushBack();
        f.Scene.Step();
        var sound = f.Panel.m_audio_button!;
        Assert.True(sound.m_selected_image!.ActiveSelf);

        f.Click("Sound");
        Assert.False(f.Scene.Data.AudioOpen);
        Assert.False(sound.m_selected_image.ActiveSelf);
        // The click left the sound off, so the mute key has to turn it back on and redraw the box
        // on the open panel.
        f.Scene.Input.PushCommand(InputCommand.Mute);
        f.Scene.Step();
        Assert.True(f.Scene.Data.AudioOpen);
        Assert.True(sound.m_selected_image.ActiveSelf);

        Assert.False(f.Engine.EndRequested);
        f.Click("Quit");
        Assert.True(f.Engine.EndRequested);
    }
}
