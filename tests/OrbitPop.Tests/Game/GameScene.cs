using System.Numerics;
using System.Text.Json.Nodes;
using ModuleSDK;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Audio;
using OrbitPop.Tests.Config;
using OrbitPop.Tests.Data;
using OrbitPop.Tests.Framework;
using OrbitPop.Tests.Sdk;
using OrbitPop.Tests.UI;

namespace OrbitPop.Tests.Game;

/// <summary>
/// The gameplay scene headless: DATA, UI and GAME modules with a recorder of GAME signals, the
/// stage, the catalogue with the real templates and art, trigger physics, a settable clock that
/// advances with each frame, and a recording SDK agent. Tables come from the packaged document,
/// changed by the test where it says so. Given an ad SDK, the real AD module runs over it (a
/// simulated network is stepped every frame, as the host does) and the recorder takes another id.
/// </summary>
internal sealed class GameScene : IDisposable
{
    public const float Dt = 1f / 60f;

    private static readonly Lazy<BakedArt> s_art = new(() => ArtCatalogue.Bake(new HeadlessTextureFactory()));

    // First, so the process state is reset before anything else is set up.
    public readonly PlayerFolder Folder = new();
    public readonly GameEngine Engine;
    public readonly RecordingSdkAgent Sdk;
    public readonly LogCapture Logs = new();
    public readonly QueuedInputSource Input = new();
    public readonly List<Signal> Signals = new();
    public readonly Camera Camera;
    public readonly AudioManager Audio;
    public readonly InputManager InputSurface;

    private readonly SceneObject m_canvas;

    /// <summary>The canvas the field's touch surface is on, and a factory of the baked art, for building panel layouts.</summary>
    public SceneObject Canvas => m_canvas;

    public UiFactory Ui { get; } = new(s_art.Value);

    public GameScene(Action<JsonObject>? configure = null, int seed = 1234, IRewardedAdSdk? ads = null)
    {
        if (configure != null) LoadTables(configure);
        GameRandom.Seed(seed);
        Sdk = RecordingSdkAgent.Install();
        Engine = GameEngine.Create();
        Engine.SetService<IInputSource>(Input);
        Engine.SetService<ITextRasterizer>(new FakeTextRasterizer());
        UIInputSystem.Install(Engine);
        Engine.UseAudio(new SilentAudioBackend());
        Audio = new SceneObject("Audio").AddComponent<AudioManager>();
        Audio.m_clips = new AudioClip?[] { Clip("fire", 0.5f), Clip("explosion", 0.3f) };
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        m_canvas = canvas;
        var home = new SceneObject("Home", canvas).AddComponent<MainPanelController>();
        var field = PlayField.Build(s_art.Value, canvas);
        field.Input.m_main_ui = home;
        Camera = field.Camera;
        InputSurface = field.Input;

        AppModule app = AppModule.Instance();
        app.AddModule(DataModule.Instance());
        app.AddModule(UIModule.Instance());
        app.AddModule(GameModule.Instance());
        if (ads is SimulatedAdNetwork network) AdNetworkSystem.Install(Engine, network);
        else if (ads != null) Engine.SetService(ads);
        if (ads != null) app.AddModule(ADModule.Instance());
        app.AddModule(new RecordingModule(ads != null ? MID.CONFIG : MID.AD, RecordGameSignals, writesReceived: false));
        app.AddModule(app);
        app.Start();
        new SceneObject("Modules").AddComponent<ModuleRunner>();
        Step();
    }

    public global::Game Game => global::Game.Instance();

    /// <summary>The baked art the scene's templates use, for tests that build panels over it.</summary>
    public static BakedArt Art => s_art.Value;

    public GameData Data => DataModule.Instance().m_game_data;

    /// <summary>Runs frames of <see cref="Dt"/>; the local clock moves with them.</summary>
    public void Step(int frames = 1, float dt = Dt)
    {
        for (int i = 0; i < frames; i++)
        {
            Folder.Now = Folder.Now.AddSeconds(dt);
            Engine.Tick(dt);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>.</summary>
    public bool StepUntil(Func<bool> done, int limit = 6000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>The panels between games that the bot reads, as the main scene lays them out: upgrades, level banner, revive (a dialog), game over.</summary>
    public void AddBetweenGamesPanels()
    {
        UpgradePanelLayout.Build(Ui, m_canvas);
        LevelPanelLayout.Build(Ui, m_canvas, Camera, null, null);
        RevivePanelLayout.Build(Ui, DialogLayer.Create("Dialogs"));
        new SceneObject("GameOver").AddComponent<GameOverPanelController>();
    }

    public int CallService(Param param) => UIModule.Instance().CallService(param);

    public void StartGame(GameHeader.StartGameParam.GUI from = GameHeader.StartGameParam.GUI.Main) =>
        CallService(new GameHeader.StartGameParam { m_from_ui = from });

    /// <summary>Starts a level and runs the frames that take it into play.</summary>
    public void BeginLevel()
    {
        StartGame();
        StepUntil(() => Game.m_state == global::Game.State.Game, 10);
    }

    /// <summary>
    /// A level in play with no queued balls (one beyond the table) that does not end by itself, so
    /// only the balls and coins a test makes are on the field.
    /// </summary>
    public static GameScene EmptyField(Action<JsonObject>? configure = null)
    {
        var scene = new GameScene(configure);
        scene.Data.m_current_level = 999;
        scene.BeginLevel();
        scene.Game.m_finish_level_wait_time_limit = float.MaxValue;
        return scene;
    }

    /// <summary>Ends the game as a ball touching the cannon does, then waits out the pre-over time.</summary>
    public void LoseToWaitRevive()
    {
        Game.GameOver();
        StepUntil(() => Game.m_state == global::Game.State.WaitRevive, 200);
    }

    /// <summary>A ball of this size and value in play at <paramref name="pos"/>, as a split half is made.</summary>
    public Ball SpawnBall(Ball.Volume volume, float value, Vector3 pos, int direction = 1)
    {
        var ball = new Ball(volume, value, direction);
        ball.Initialize();
        ball.CreateGO(pos);
        Game.m_ball_set.Add(ball);
        return ball;
    }

    /// <summary>Hits every ball in play with a bullet each frame until the level's balls are all gone.</summary>
    public bool ShootDown(int limit = 3000) => StepUntil(() =>
    {
        foreach (Ball ball in Game.m_ball_set.ToList()) ball.OnEnterCollider(Bullet());
        return Game.m_ball_set.Count == 0 && Game.m_ball_list.Count == 0 && Game.m_ball_select_list.Count == 0;
    }, limit);

    /// <summary>
    /// A bullet as a ball sees it at a contact: taken from the pool (with a new id) and already back
    /// in it, as a bullet is after its own contact handler ran.
    /// </summary>
    public Collider Bullet()
    {
        var bullet = BulletPool.Instance().Pop();
        BulletPool.Instance().Push(bullet);
        return bullet.GetComponent<Collider>()!;
    }

    /// <summary>A finger event at world x (and y near the ground) on the field.</summary>
    public void Touch(PointerPhase phase, float world_x, int pointer = -1)
    {
        Vector2 screen = Camera.WorldToScreen(new Vector3(world_x, 0f, 0f));
        Input.Push(new PointerEvent(phase, pointer, screen));
    }

    /// <summary>A press and release at the centre of <paramref name="target"/> on the window, one frame each.</summary>
    public void Click(SceneObject target, int pointer = -1)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetComponent<RectTransform>()!.GetWindowCorners(corners);
        Vector2 centre = (corners[0] + corners[2]) * 0.5f;
        Input.Push(new PointerEvent(PointerPhase.Down, pointer, centre));
        Step();
        Input.Push(new PointerEvent(PointerPhase.Up, pointer, centre));
        Step();
    }

    /// <summary>Names of the GAME signals delivered since the list was last cleared.</summary>
    public List<string> SignalNames() => Signals.Select(s => ((GameHeader.SIGNAL)s.m_value).ToString()).ToList();

    public T Last<T>() where T : Signal => Signals.OfType<T>().Last();

    public void Dispose()
    {
        Logs.Dispose();
        Sdk.Dispose();
        Folder.Dispose();
    }

    private static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    private void RecordGameSignals(RecordingModule m)
    {
        foreach (GameHeader.SIGNAL s in Enum.GetValues<GameHeader.SIGNAL>())
            m.Listen(MID.GAME, (int)s, also: Signals.Add);
    }

    private static void LoadTables(Action<JsonObject> configure)
    {
        JsonObject document = ConfigFixtures.PackagedDocument();
        configure(document);
        ConfigFixtures.ResetTables();
        var db = new ConfigDB();
        db.InitializeWithDataJson(document.ToJsonString());
        ConfigModule.FillTables(db);
    }

    private sealed class ModuleRunner : Component
    {
        public override void Update(float dt) => AppModule.Instance().Run();
    }
}
