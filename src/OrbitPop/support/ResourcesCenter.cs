using System;
using OrbitPop.Engine;

/// <summary>
/// The one place where the game's art and data assets are found by enumeration: templates, sprites,
/// backgrounds, pooled effects, cannon templates and icons, and the packaged configuration text.
/// The scene fills the lists when it is built (as an editor would); the code only reads them.
/// </summary>
public sealed class ResourcesCenter : Component
{
    /// <summary>Seconds between trims of each effect pool.</summary>
    public const float EffectTrimInterval = 1f;

    private static ResourcesCenter? s_instance;

    static ResourcesCenter() => ProcessState.OnReset(() => s_instance = null);

    /// <summary>Indexed by <see cref="SpriteName"/>; 8 entries.</summary>
    public Sprite[] m_sprites = Array.Empty<Sprite>();

    /// <summary>Indexed by <see cref="TemplateName"/>; 12 entries.</summary>
    public Func<SceneObject>[] m_templates = Array.Empty<Func<SceneObject>>();

    /// <summary>Indexed by <see cref="EffectName"/>; 9 entries.</summary>
    public Func<SceneObject>[] m_effects = Array.Empty<Func<SceneObject>>();

    /// <summary>In <see cref="BKName"/> order; level L shows entry (L − 1) mod the count.</summary>
    public Sprite[] m_backgrounds = Array.Empty<Sprite>();

    /// <summary>The packaged configuration document.</summary>
    public string m_configs = "";

    /// <summary>The icon of cannon c at index c − 2 (cannon 1 has none).</summary>
    public Sprite[] m_cannon_icons = Array.Empty<Sprite>();

    /// <summary>The registered catalogue, or null before its object exists.</summary>
    public static ResourcesCenter? Instance => s_instance;

    /// <summary>Runs when the component is added: survives scene changes and registers itself.</summary>
    public override void Awake()
    {
        SceneObject.DontDestroyOnLoad = true;
        s_instance = this;
    }

    /// <summary>Runs before the first frame, once the scene has filled the lists: reports any that is short.</summary>
    public override void Start()
    {
        Check(nameof(m_sprites), m_sprites.Length, Enum.GetValues<SpriteName>().Length);
        Check(nameof(m_templates), m_templates.Length, Enum.GetValues<TemplateName>().Length);
        Check(nameof(m_effects), m_effects.Length, Enum.GetValues<EffectName>().Length);
        Check(nameof(m_backgrounds), m_backgrounds.Length, 1);
    }

    /// <summary>Free instances each effect's pool keeps through a trim.</summary>
    public static int IdleCount(EffectName name) => name switch
    {
        EffectName.Rainbow => 1,
        EffectName.BallBurst => 20,
        EffectName.Fragment => 50,
        _ => 5,
    };

    /// <summary>A live instance of the effect from its pool, at the scene root; the caller places it and hides it when done.</summary>
    public SceneObject GetEffect(EffectName name) =>
        PoolSystem.Current.For(m_effects[(int)name], IdleCount(name), EffectTrimInterval).Get(null);

    /// <summary>A new instance of the cannon with that id (cannon 1 for any id outside 2 to 5); the caller owns it.</summary>
    public SceneObject GetCannon(int cannon_id) => m_templates[(int)CannonTemplate(cannon_id)]();

    /// <summary>The background of a level (levels count from 1).</summary>
    public Sprite BackgroundOf(int level)
    {
        int n = m_backgrounds.Length;
        return m_backgrounds[((level - 1) % n + n) % n];
    }

    /// <summary>The template of a cannon id.</summary>
    public static TemplateName CannonTemplate(int cannon_id) => cannon_id switch
    {
        2 => TemplateName.Cannon2,
        3 => TemplateName.Cannon3,
        4 => TemplateName.Cannon4,
        5 => TemplateName.Cannon5,
        _ => TemplateName.Cannon1,
    };

    private static void Check(string list, int count, int needed)
    {
        if (count < needed) Log.Error($"ResourcesCenter: {list} holds {count} entries, {needed} needed");
    }

    /// <summary>Forgets the registered catalogue (tests only).</summary>
}
