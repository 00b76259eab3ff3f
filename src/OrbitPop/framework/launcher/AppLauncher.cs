/*
 * Drives the module system through the app module, which is both the manager called here and a
 * module in its own list. Awake only adds the modules; Start then starts them and makes the first
 * service request. After that Update keeps the manager running, and the application callbacks
 * handle pausing and quitting.
 */
using ModuleSDK;
using OrbitPop.Engine;

/// <summary>
/// Ties the application's life to the modules: adds them in their fixed order, starts them, runs one
/// batch per frame, turns pause and resume into DATA services and removes the modules at quit.
/// </summary>
public sealed class AppLauncher : Component
{
    private readonly AppModule m_app_module = AppModule.Instance();
    private readonly ConfigModule m_config_module = ConfigModule.Instance();
    private readonly UIModule m_ui_module = UIModule.Instance();
    private readonly GameModule m_game_module = GameModule.Instance();
    private readonly DataModule m_data_module = DataModule.Instance();
    private readonly ADModule m_ad_module = ADModule.Instance();

    public override void Awake()
    {
        SceneObject.DontDestroyOnLoad = true;
        // The crash reporter is optional: without that service the block is skipped and the
        // modules are still added.
        if (GameEngine.Current.GetService<ICrashReporter>() is { } crashes)
        {
            crashes.SetDebugMode(false);
            crashes.Initialize(CrashReporterSettings.AppId);
            crashes.EnableUncaughtExceptionHandler();
        }
        m_app_module.AddModule(m_config_module);
        m_app_module.AddModule(m_data_module);
        m_app_module.AddModule(m_ui_module);
        m_app_module.AddModule(m_game_module);
        m_app_module.AddModule(m_ad_module);
        m_app_module.AddModule(m_app_module);
    }

    public override void Start()
    {
        m_app_module.Start();
        // Comes after the modules are started; a resume makes the same request again through
        // OnApplicationPause.
        m_app_module.CallService(new DataHeader.CheckOfflineServiceParam());
    }

    public override void Update(float dt) => m_app_module.Run();

    public override void OnApplicationPause(bool pause)
    {
        Log.Info("OnApplicationPause  : " + (pause ? "True" : "False"));
        if (pause) m_app_module.CallService(new DataHeader.SaveDataServiceParam());
        else m_app_module.CallService(new DataHeader.CheckOfflineServiceParam());
    }

    public override void OnApplicationQuit()
    {
        Log.Info("AppLauncher quit after " + OrbitPop.Engine.Time.FrameCount + " frames, " + m_app_module.CycleCount + " CYCLE delivered");
        m_app_module.RemoveModule(m_config_module);
        m_app_module.RemoveModule(m_data_module);
        m_app_module.RemoveModule(m_ui_module);
        m_app_module.RemoveModule(m_game_module);
        m_app_module.RemoveModule(m_ad_module);
        // The app module goes last because it is the manager that carries out the removals before
        // it.
        m_app_module.RemoveModule(m_app_module);
    }
}
