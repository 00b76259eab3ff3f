/*
 * Checks which cannon a level finish unlocks and how the card presents it. The fixture overwrites
 * the unlock levels in the shared CannonTable and builds the panel by hand over a real GameScene.
 * Its Clear plays nothing: it sets the finished level and calls the panel's handler directly, so
 * tests can jump to any level. Results are read from the panel, the player data and the cannon on
 * the field.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The new-cannon card at level finishes, through the real modules.</summary>
public class NewCannonPanelTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameScene Scene = new();
        public readonly NewCannonPanelController Panel;
        public readonly SceneObject Page;

        public Fixture()
        {
            // Indexed by table row, so it needs at least as many entries as the table has rows.
            // Cannon 2 unlocks at level 5 and cannon 3 at level 8.
            var unlock = new[] { 0, 5, 8, 12, 20 };
            var rows = CannonTable.Instance().m_data;
            for (int i = 0; i < rows.Count; i++) rows[i].m_unlock_level = unlock[i];
            var holder = new SceneObject("NewCannon");
            var root = new SceneObject("Root", holder);
            Page = new SceneObject("Page", root);
            Panel = holder.AddComponent(new NewCannonPanelController { m_root = root, m_page = Page, m_icon = new SceneObject("Icon", Page).AddComponent<Image>() });
            Scene.Step();
        }

        /// <summary>The level-finish event as the game raises it after clearing <paramref name="level"/>.</summary>
        public void Clear(int level)
        {
            Scene.Game.m_finished_level = level;
            Panel.OnGameLevelFinish();
        }

        public GameData Data => Scene.Data;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void ALevelFinishUnlocksOnlyTheFirstLockedCannonAndOnlyOnceItsLevelIsCleared()
    {
        using var f = new Fixture();
        f.Clear(4);
        Assert.False(f.Panel.IsShown);
        Assert.DoesNotContain(2, f.Data.CannonUnlockList);

        // Clearing the flag first makes the later check prove that the unlock itself marked the
        // data as changed.
        f.Data.SetModify(false);
        f.Clear(5);
        Assert.True(f.Panel.IsShown);
        Assert.Equal(2, f.Panel.m_cannon_id);
        // Cannon 2 uses picture 0: the first cannon has no picture, so the list starts one cannon
        // later.
        Assert.Same(ResourcesCenter.Instance!.m_cannon_icons[0], f.Panel.m_icon!.Sprite);
        Assert.Contains(2, f.Data.CannonUnlockList);
        Assert.True(f.Data.m_modify);
        f.Panel.OnClickClose();

        // Far past every unlock level: still one cannon per finish, the next in table order.
        f.Clear(30);
        Assert.Equal(new[] { 1, 2, 3 }, f.Data.CannonUnlockList.Order());
        Assert.Equal(3, f.Panel.m_cannon_id);
        // Unlocking does not equip: cannon 1 remains in use until the player selects another.
        Assert.Equal(1, f.Data.m_cannon_id);
    }

    [Fact]
    public void TheCardSpinsInFromNothingAndUseItNowPutsTheCannonOnTheFieldAtOnce()
    {
        using var f = new Fixture();
        // A level must be running so that there is a cannon on the field to replace.
        f.Scene.BeginLevel();
        f.Clear(5);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (f.Page.Transform.LocalEulerAngles, f.Page.Transform.LocalScale));
        // After 30 frames the card is nearly full size, and after 70 it rests at scale one with a
        // full turn of 360 degrees.
        f.Scene.Step(30);
        Assert.InRange(f.Page.Transform.LocalScale.X, 0.9f, 1f);
        f.Scene.Step(40);
        Assert.Equal(Vector3.One, f.Page.Transform.LocalScale);
        Assert.Equal(360f, f.Page.Transform.LocalEulerAngles.Y, 3);

        f.Panel.OnClickSelect();
        f.Scene.Step(2);
        Assert.False(f.Panel.IsShown);
        Assert.Equal(2, f.Data.m_cannon_id);
        Assert.Equal(2, f.Scene.Game.m_cannon!.m_cannon_id);
    }

    [Fact]
    public void APresentationOfACannonWithoutAPictureKeepsThePanelHidden()
    {
        using var f = new Fixture();
        f.Panel.Show(1);
        Assert.False(f.Panel.IsShown);
        // The id is stored even though the panel stays hidden, so m_cannon_id alone does not tell
        // that a card is showing.
        Assert.Equal(1, f.Panel.m_cannon_id);
        Assert.Contains("-------------------------NewCannonPanelController.Show", f.Scene.Logs.Lines);
        f.Panel.Show(9);
        Assert.False(f.Panel.IsShown);
    }
}
