/*
 * Exercises the cannon shop panel: what each button shows, when Select and Watch appear, and how a
 * choice or a watched video changes the saved data. Fixture builds the panel by hand inside a real
 * GameScene, with a scripted ad SDK whose callbacks the tests fire themselves. A test usually sets
 * the unlock list and video state first, then calls Show, presses buttons and reads Controls. Ad
 * results and signals need a few scene steps before they arrive. The last test follows the
 * autoplay bot through the same panel.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Ads;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The cannon shop through the real modules and rewarded videos, with buttons made as a layout makes them.</summary>
public class CannonShopTests
{
    /// <summary>
    /// Owns the scene and ends it on Dispose. The sound box lies outside the shop's objects, so it
    /// outlives a destroyed shop.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly ScriptedAdSdk Ads = new();
        public readonly GameScene Scene;
        public readonly CannonShopPanelController Shop;
        public readonly CheckBoxButton Sound;
        public readonly SceneObject Select, Watch;

        /// <param name="buttonIds">The cannon id of each button, in the layout's order.</param>
        public Fixture(params int[] buttonIds)
        {
            Scene = new GameScene(ads: Ads);
            if (buttonIds.Length == 0) buttonIds = new[] { 1, 2, 3, 4, 5 };
            int level = 10;
            // Gives known unlock levels in row order: level grows before it is stored, so the rows
            // get 20, 30, 40 and so on, and cannon 3's tip reads 40.
            foreach (var row in CannonTable.Instance().m_data) row.m_unlock_level = level += 10;
            var holder = new SceneObject("ShopHolder");
            var root = new SceneObject("Root", holder);
            var buttons = buttonIds.Select(id => Button(root, id)).ToArray();
            Select = new SceneObject("Select", root);
            Watch = new SceneObject("Watch", root);
            var soundObj = new SceneObject("Sound");
            // The box needs both images, as the tests read the selected one to see whether sound
            // is shown as on.
            Sound = soundObj.AddComponent(new CheckBoxButton { m_normal_image = new SceneObject("Off", soundObj), m_selected_image = new SceneObject("On", soundObj) });
            Shop = holder.AddComponent(new CannonShopPanelController { m_root = root, m_select_btn = Select, m_watch_btn = Watch, m_audio_button = Sound, m_cannon = buttons });
            // Reports the ad SDK as ready but loads no video; a test that wants one calls Loaded
            // itself.
            Ads.Initialized();
            Scene.Step();
        }

        private static RadioButton2 Button(SceneObject parent, int id)
        {
            var obj = new SceneObject("Cannon" + id, parent);
            var tip = new SceneObject("Tip", obj);
            return obj.AddComponent(new RadioButton2
            {
                m_index = id,
                m_locked_image = new SceneObject("Locked", obj),
                m_selected_image = new SceneObject("InUse", obj),
                m_select_image = new SceneObject("Highlight", obj),
                m_tip = tip,
                m_tip_text = new SceneObject("TipText", tip).AddComponent<TextLabel>(),
            });
        }

        /// <summary>
        /// Looks up by cannon id and not by place in the array; it throws if no button or more than
        /// one has that id.
        /// </summary>
        public RadioButton2 ButtonOf(int id) => Shop.m_cannon.Single(b => b.m_index == id);

        /// <summary>
        /// Calls the button's handler directly, so these tests do not depend on canvas layout or
        /// hit testing.
        /// </summary>
        public void Press(int id) => ButtonOf(id).OnPointerDown(new PointerEventData(-1, default, default, default, null));

        public (bool select, bool watch) Controls => (Select.ActiveSelf, Watch.ActiveSelf);

        public GameData Data => Scene.Data;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void EachButtonOffersWhatItsCannonAllows()
    {
        using var f = new Fixture();
        // Cannon 2 is unlocked before Show, which gives one button for each case: 1 in use, 2 free
        // to select, 3 first locked, 4 and 5 locked behind it.
        f.Data.CannonUnlockList.Add(2);
        f.Ads.Loaded();
        f.Shop.Show();

        Assert.Equal(new[] { RadioButton2.State.kSelected, RadioButton2.State.kNormal, RadioButton2.State.kLocked, RadioButton2.State.kLocked, RadioButton2.State.kLocked },
            f.Shop.m_cannon.Select(b => b.Status));
        // A zero-based place in the button array, so 2 means the button of cannon 3.
        Assert.Equal(2, f.Shop.m_first_lock_index);
        f.Press(2);
        Assert.Equal((true, false), f.Controls);
        // Only the first locked cannon offers the video. Cannon 4, also locked, shows its tip and
        // neither control.
        f.Press(3);
        Assert.Equal((false, true), f.Controls);
        Assert.True(f.ButtonOf(3).m_tip!.ActiveSelf);
        Assert.Equal("Clear level 40 to unlock", f.ButtonOf(3).m_tip_text!.Text);
        Assert.False(f.ButtonOf(2).IsSelect);
        f.Press(4);
        Assert.Equal((false, false), f.Controls);
        Assert.True(f.ButtonOf(4).m_tip!.ActiveSelf);
        // The cannon already in use has nothing to select or watch, yet it still takes the
        // highlight from the others.
        f.Press(1);
        Assert.Equal((false, false), f.Controls);
        Assert.Equal(new[] { 1 }, f.Shop.m_cannon.Where(b => b.IsSelect).Select(b => b.m_index));
    }

    [Fact]
    public void WithoutAReadyVideoTheFirstLockedCannonShowsOnlyItsTipAndWithAllUnlockedWatchingDoesNothing()
    {
        // Loaded is not called before the first Show, so the first locked cannon has no video to
        // offer.
        using var f = new Fixture();
        f.Shop.Show();
        f.Press(2);
        Assert.Equal((false, false), f.Controls);
        Assert.True(f.ButtonOf(2).m_tip!.ActiveSelf);

        foreach (int id in new[] { 2, 3, 4, 5 }) f.Data.CannonUnlockList.Add(id);
        f.Ads.Loaded();
        // Shown again after the list has changed; -1 then stands for no locked cannon, and a
        // direct call to OnClickWatchAD must not start a video even though one is loaded.
        f.Shop.Show();
        Assert.Equal(-1, f.Shop.m_first_lock_index);
        f.Shop.OnClickWatchAD();
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("show"));
    }

    [Fact]
    public void SelectChangesTheCannonFromTheNextGameAndAReopenedShopKeepsThePick()
    {
        using var f = new Fixture();
        f.Data.CannonUnlockList.Add(2);
        f.Shop.Show();
        f.Press(2);
        // Closed without selecting: the pick must survive in the panel, with its highlight and its
        // Select control.
        f.Shop.OnClickClose();
        f.Shop.Show();
        Assert.True(f.ButtonOf(2).IsSelect);
        Assert.Equal((true, false), f.Controls);
        Assert.Equal(2, f.Shop.m_select_cannon_id);

        // The flag is cleared first, so finding it true afterwards proves that selecting marked
        // the data as changed.
        f.Data.SetModify(false);
        f.Shop.OnClickSelect();
        Assert.False(f.Shop.IsShown);
        Assert.Equal(2, f.Data.m_cannon_id);
        Assert.True(f.Data.m_modify);
        // The cannon in play keeps its old id until BeginLevel, though the saved id has already
        // changed.
        Assert.NotEqual(2, f.Scene.Game.m_cannon!.m_cannon_id);
        f.Scene.BeginLevel();
        Assert.Equal(2, f.Scene.Game.m_cannon!.m_cannon_id);
    }

    [Fact]
    public void AVideoWatchedForTheFirstLockedCannonUnlocksItAndOffersToSelectIt()
    {
        using var f = new Fixture();
        f.Ads.Loaded();
        f.Shop.Show();
        f.Press(2);
        f.Shop.OnClickWatchAD();
        Assert.Contains(f.Ads.Calls, c => c.StartsWith("show"));
        // Plays the SDK's callbacks in order: shown, rewarded, closed. The two steps after them
        // let the reward reach the data and the open panel.
        f.Ads.Shown();
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step(2);

        Assert.Contains(2, f.Data.CannonUnlockList);
        Assert.Equal(RadioButton2.State.kNormal, f.ButtonOf(2).Status);
        Assert.Equal((true, false), f.Controls);
        // With cannon 2 unlocked the index moves on to 2, the button of cannon 3, hence the 3
        // after adding one.
        Assert.Equal(3, f.Shop.m_first_lock_index + 1);
    }

    /// <summary>
    /// The ids are out of table order, then run on to 6, then hold a single button that is not the
    /// first cannon, so a lookup that takes button places for table rows would fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new[] { 2 })]
    public void ButtonsThatDoNotMatchTheTableRowsStillShowTheirOwnCannon(int[] ids)
    {
        using var f = new Fixture(ids);
        f.Ads.Loaded();
        f.Shop.Show();
        foreach (int id in ids) f.Press(id);

        var row = CannonTable.Instance().m_data.Find(r => r.m_id == ids[0]);
        Assert.Equal(row == null ? "" : $"Clear level {row.m_unlock_level} to unlock", f.ButtonOf(ids[0]).m_tip_text!.Text);
        // The last button pressed is the pick whatever its place, and it alone is highlighted.
        Assert.Equal(ids[^1], f.Shop.m_select_cannon_id);
        Assert.Single(f.Shop.m_cannon, b => b.IsSelect);
    }

    [Fact]
    public void TheSoundToggleSilencesTheGameAndADestroyedShopHearsNothingMore()
    {
        using var f = new Fixture();
        f.Shop.Show();
        Assert.True(f.Sound.m_selected_image!.ActiveSelf);
        f.Sound.OnPointerDown(new PointerEventData(-1, default, default, default, null));
        Assert.False(f.Data.m_audio_open);
        // Asked for while the sound is off, so no player may start; the same call after switching
        // back on must give exactly one.
        f.Scene.Audio.PlaySound(AudioManager.Item.Fire, false);
        Assert.Empty(f.Scene.Audio.PlayersOf(AudioManager.Item.Fire));
        f.Sound.OnPointerDown(new PointerEventData(-1, default, default, default, null));
        Assert.True(f.Data.m_audio_open);
        f.Scene.Audio.PlaySound(AudioManager.Item.Fire, false);
        Assert.Single(f.Scene.Audio.PlayersOf(AudioManager.Item.Fire));

        f.Shop.SceneObject.Destroy();
        f.Scene.Step();
        // The box still works, but the destroyed shop must no longer pass its change on, so the
        // saved sound stays on.
        f.Sound.OnPointerDown(new PointerEventData(-1, default, default, default, null));
        Assert.True(f.Data.m_audio_open);
        // The unlock is still recorded without the shop, so saving it does not depend on the panel
        // being alive.
        UIModule.Instance().EmitSignal(new UIHeader.UnlockCannonSignal { m_cannon_id = 2 }, false);
        f.Scene.Step(2);
        Assert.Contains(2, f.Data.CannonUnlockList);
    }

    /// <summary>
    /// The bot only names its next move; the test carries each one out by hand and asks again. The
    /// chain is shop button, first locked cannon, Watch, then Select once the reward has arrived.
    /// </summary>
    [Fact]
    public void OnceARunTheBotOpensTheShopWatchesTheFirstLockedCannonsVideoAndTakesIt()
    {
        using var f = new Fixture();
        var buttons = new SceneObject("HomeButtons");
        var shopButton = new SceneObject("Button", new SceneObject("Cannon", buttons));
        var home = new SceneObject("Home").AddComponent(new MainPanelController { m_buttons = buttons, m_cannon_shop_dialog = f.Shop });
        f.Scene.Step();
        var panels = AutoplayPanels.Find(GameEngine.Current.World, upgrades: false);
        // Before a video is loaded the bot has no reason to open the shop, so it goes on to the
        // field.
        Assert.Equal(AutoplayMove.Field, panels.Next());

        f.Ads.Loaded();
        Assert.Equal(AutoplayMove.Tap(shopButton), panels.Next());
        home.OnClickCannon();
        Assert.Equal(AutoplayMove.Tap(f.ButtonOf(2).SceneObject), panels.Next());
        f.Press(2);
        Assert.Equal(AutoplayMove.Tap(f.Watch), panels.Next());
        f.Shop.OnClickWatchAD();
        f.Ads.Shown();
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step(2);
        Assert.Equal(AutoplayMove.Tap(f.Select), panels.Next());
        f.Shop.OnClickSelect();

        Assert.Equal(2, f.Data.m_cannon_id);
        // Another video is ready and cannons are still locked, yet the bot chooses the field,
        // which shows that it makes this visit once a run.
        f.Ads.Loaded();
        Assert.Equal(AutoplayMove.Field, panels.Next());
    }
}
