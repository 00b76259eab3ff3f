using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Audio;
using OrbitPop.Platform.Text;

/// <summary>
/// The game's one scene, as an editor would hold it: text and sound services, the canvas with the
/// play field's touch surface at the bottom and the home screen, HUD and coin counter above it, the
/// catalogue, the stage, the simulated video's overlay when the host runs the simulated ad network,
/// the toast over everything, the audio manager and, last, the launcher that starts the modules.
/// </summary>
public static class MainScene
{
    /// <summary>Builds the scene into the running engine, whose host has registered textures, input and drawing.</summary>
    /// <paramref name="artCache"/> is where the baked art is kept between launches (the data folder's cache without one).
    public static void Build(GameEngine engine, bool silent, ArtPageCache? artCache = null)
    {
        var textures = engine.RequireService<ITextureFactory>();
        engine.SetService<ITextRasterizer>(new SkiaTextRasterizer(textures));
        engine.UseAudio(AudioBackends.Create(silent));
        engine.RequireService<DrawSystem>().AddPass(new CanvasPass(engine));
        UIInputSystem.Install(engine);
        var art = ArtCatalogue.Bake(textures, artCache ?? ArtCatalogue.CacheIn(Application.PersistentDataPath));
        var ui = new UiFactory(art);

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The touch surface is the canvas's first child, so every panel above it takes touches first.
        var field = PlayField.Build(art, canvas.SceneObject);
        field.Resources.m_configs = ConfigModule.ReadPackaged(ConfigModule.PackagedPath);
        var home = HomeScreenLayout.Build(ui, canvas.SceneObject);
        field.Input.m_main_ui = home;
        HudLayout.Build(ui, canvas.SceneObject);

        // The dialogs have their own layer above the game's canvas: a blocker under each, Back closes the topmost.
        var dialogs = DialogLayer.Create("Dialogs");
        home.m_rating_dialog = RatingDialogLayout.Build(ui, dialogs);
        home.m_invite_dialog = ShareDialogLayout.Build(ui, dialogs);
        home.m_language_dialog = LanguageDialogLayout.Build(ui, dialogs);
        var network = NetworkDialogLayout.Build(ui, dialogs);
        OfflinePanelLayout.Build(ui, dialogs, home.m_logo!);

        UpgradePanelLayout.Build(ui, canvas.SceneObject, network);
        LevelPanelLayout.Build(ui, canvas.SceneObject, field.Camera, home.m_rating_dialog, home.m_invite_dialog);
        RevivePanelLayout.Build(ui, dialogs);
        new SceneObject("GameOverHandler").AddComponent<GameOverPanelController>();
        CoinCounterLayout.Build(ui, canvas);
        home.m_cannon_shop_dialog = CannonShopLayout.Build(ui, dialogs);
        NewCannonPanelLayout.Build(ui, dialogs);
        HomePromotionLayout.Build(ui, dialogs);
        var pause = PausePanelLayout.Build(ui, dialogs);
        if (engine.GetService<SimulatedAdNetwork>() is { } ads) VideoOverlayLayout.Build(ui, ads);
        PlayerNoticeLayout.Build(canvas.SceneObject);
        ToastLayout.Build(ui);

        new SceneObject("AudioManager").AddComponent(new AudioManager { m_clips = GameSounds.CreateClips() });
        new SceneObject("PlayerKeys").AddComponent(new PlayerKeys { m_pause_panel = pause });
        new SceneObject("AppLauncher").AddComponent<AppLauncher>();
    }
}
