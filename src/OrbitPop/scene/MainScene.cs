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
/// the audio manager and, last, the launcher that starts the modules.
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
        UpgradePanelLayout.Build(ui, canvas.SceneObject);
        LevelPanelLayout.Build(ui, canvas.SceneObject, field.Camera, null, null);
        RevivePanelLayout.Build(ui, canvas.SceneObject);
        new SceneObject("GameOverHandler").AddComponent<GameOverPanelController>();
        CoinCounterLayout.Build(ui, canvas);
        var dialogs = DialogLayer.Create("Dialogs");
        home.m_cannon_shop_dialog = CannonShopLayout.Build(ui, dialogs);
        NewCannonPanelLayout.Build(ui, dialogs);
        HomePromotionLayout.Build(ui, dialogs);
        if (engine.GetService<SimulatedAdNetwork>() is { } ads) VideoOverlayLayout.Build(ui, ads);
        PlayerNoticeLayout.Build(canvas.SceneObject);

        new SceneObject("AudioManager").AddComponent(new AudioManager { m_clips = GameSounds.CreateClips() });
        new SceneObject("PlayerKeys").AddComponent<PlayerKeys>();
        new SceneObject("AppLauncher").AddComponent<AppLauncher>();
    }
}
