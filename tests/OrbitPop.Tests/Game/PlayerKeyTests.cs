/*
 * Checks how held keys become pointer events and how the mute command acts on sound. The first
 * test runs KeyPointer through a whole scene: Hold steps it, pushes its events into the scene's
 * input and advances one frame, so the cannon reacts as it would to a finger. The second reads the
 * raw events from m_events with no scene at all. The third uses only the command path through
 * PlayerKeys.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Game;

/// <summary>The desktop keys, fed as the window feeds them through the field's input surface.</summary>
public class PlayerKeyTests
{
    private readonly List<PointerEvent> m_events = new();

    // Each frame the window steps the key pointer with the keys held then; its events go the mouse's way.
    private void Hold(GameScene scene, KeyPointer keys, int frames, int direction, bool fire)
    {
        for (int i = 0; i < frames; i++)
        {
            keys.Step(GameScene.Dt, direction, fire, m_events);
            foreach (var e in m_events) scene.Input.Push(e);
            // Emptied every frame, since KeyPointer adds to the list and old events would
            // otherwise be pushed again.
            m_events.Clear();
            scene.Step();
        }
    }

    private static float WorldXAt(GameScene scene, float fieldFraction)
    {
        // FieldRect holds left and top offsets in X and Y and the size in Z and W, so fraction 0
        // is the field's left edge and 1 its right.
        var field = Screen.FieldRect;
        return scene.Camera.ScreenToWorld(new Vector2(field.X + fieldFraction * field.Z, field.Y + KeyPointer.PressHeight * field.W)).X;
    }

    [Fact]
    public void SpaceFiresWhereTheCannonIsAndAnArrowDragsItAtAHandsPaceUntilTheKeysAreLetGo()
    {
        using var scene = new GameScene();
        var keys = new KeyPointer();
        // One frame of fire and then a release make a tap, which starts the level before the
        // cannon is tested.
        Hold(scene, keys, 1, 0, fire: true);
        Hold(scene, keys, 30, 0, fire: false);
        Assert.Equal(global::Game.State.Game, scene.Game.m_state);

        Hold(scene, keys, 10, 0, fire: true);
        var cannon = scene.Game.m_cannon;
        Assert.Equal((Cannon.State.Fire, true), (cannon.m_state, cannon.m_follow_finger));
        Assert.Equal(WorldXAt(scene, 0.5f), cannon.m_finger_x, 3);

        // A sixth of a second at one and a half field widths a second: a quarter of the field.
        Hold(scene, keys, 10, +1, fire: true);
        Assert.Equal(WorldXAt(scene, 0.75f), cannon.m_finger_x, 3);
        Assert.Equal(Cannon.State.Fire, cannon.m_state);
        // Sixty frames would cover one and a half widths from 0.75, so the expected 1 shows the
        // pointer stopping at the field's edge.
        Hold(scene, keys, 60, +1, fire: true);
        Assert.Equal(WorldXAt(scene, 1f), cannon.m_finger_x, 3);

        Hold(scene, keys, 1, 0, fire: false);
        Assert.Equal((Cannon.State.Ready, false), (cannon.m_state, cannon.m_follow_finger));

        // An arrow alone presses too, from where the last press left off.
        Hold(scene, keys, 20, -1, fire: false);
        Assert.Equal((Cannon.State.Fire, true), (cannon.m_state, cannon.m_follow_finger));
        // Of the 20 frames the first only presses, at the right edge, and 19 move: 19/60 s at 1.5
        // widths a second is 0.475, which leaves 0.525.
        Assert.Equal(WorldXAt(scene, 1f - 19 * GameScene.Dt * KeyPointer.FieldWidthsPerSecond), cannon.m_finger_x, 3);
    }

    [Fact]
    public void TheKeyPointerStartsWhereTheMouseLeftTheCannonAndKeepsItsPlaceAcrossAResize()
    {
        var keys = new KeyPointer();
        try
        {
            Screen.SetWindowSize(540, 960);
            // 135 of 540 pixels is a quarter of the field. The height of 500 is not kept: the
            // events use the fixed press height, 576 of 960.
            keys.Follow(new Vector2(135, 500));
            keys.Step(0.1f, 0, true, m_events);
            keys.Step(0.1f, 0, true, m_events);
            Screen.SetWindowSize(1080, 960);
            // No time passes, yet a Move is due because the same quarter now lies at 270 + 0.25 *
            // 540 = 405. The repeated held and released steps around it add no events.
            keys.Step(0f, 0, true, m_events);
            keys.Step(0.1f, 0, false, m_events);
            keys.Step(0.1f, 0, false, m_events);

            // 1080 x 960 letterboxes a 540 wide field from x 270.
            Assert.Equal(new[]
            {
                new PointerEvent(PointerPhase.Down, KeyPointer.PointerId, new Vector2(135, 576)),
                new PointerEvent(PointerPhase.Move, KeyPointer.PointerId, new Vector2(405, 576)),
                new PointerEvent(PointerPhase.Up, KeyPointer.PointerId, new Vector2(405, 576)),
            }, m_events);
        }
        finally
        {
            // The window size is static, so it is put back even when an assertion fails, or later
            // tests would run with this one.
            Screen.SetWindowSize(Screen.DefaultWindowWidth, Screen.DefaultWindowHeight);
        }
    }

    [Fact]
    public void MuteSwitchesTheSavedSoundOffAndSilencesWhatIsPlayingThenOnAgain()
    {
        using var scene = new GameScene();
        new SceneObject("PlayerKeys").AddComponent<PlayerKeys>();
        // Started before muting, so the empty player list below shows that mute stops sounds
        // already playing as well as refusing new ones.
        scene.Audio.PlaySound(AudioManager.Item.Fire, true);
        Assert.True(scene.Data.AudioOpen);

        scene.Input.PushCommand(InputCommand.Mute);
        scene.Step();
        Assert.False(scene.Data.AudioOpen);
        Assert.Empty(scene.Audio.PlayersOf(AudioManager.Item.Fire));
        scene.Audio.PlaySound(AudioManager.Item.Explosion, false);
        Assert.Empty(scene.Audio.PlayersOf(AudioManager.Item.Explosion));

        scene.Input.PushCommand(InputCommand.Mute);
        scene.Step();
        Assert.True(scene.Data.AudioOpen);
    }
}
