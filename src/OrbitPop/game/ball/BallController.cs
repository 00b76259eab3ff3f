using System;
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The component on a ball's scene object: forwards trigger contacts, measures the sprite, shows the
/// number in its colour band, keeps the ground shadow and the draw order.
/// </summary>
public sealed class BallController : Component
{
    /// <summary>Balls draw above this order, and the nearer a ball (lower z) the later it draws.</summary>
    public const int SortingBase = 50;

    /// <summary>Draw depths handed out to live balls, first in first out.</summary>
    private static readonly Queue<int> s_z_order = NewZOrder();

    static BallController() => ProcessState.OnReset(ResetZOrder);

    public Ball? m_ball;
    public SpriteRenderer? m_renderer;
    public SceneObject? m_score;
    public SceneObject? m_shadow;
    public ShakeController? m_shake;
    public WorldTextLabel? m_text_mesh_pro;

    // The integer the label shows: the number eases over several frames, and most of them land on
    // the same integer, which then needs no new text.
    private int? m_shown_number;

    // A ball out of the pool gives its depth back when it goes back, and takes one again when reused.
    private bool m_has_depth;
    private Vector3 m_shadow_scale;

    /// <summary>Takes a draw depth and finds the renderer, the shake and the number label.</summary>
    public override void Awake()
    {
        m_renderer ??= GetComponent<SpriteRenderer>();
        m_shake ??= GetComponent<ShakeController>();
        m_text_mesh_pro ??= m_score?.GetComponent<WorldTextLabel>();
        TakeDepth();
    }

    /// <summary>
    /// Makes a ball from the pool look as the template makes a new one: a draw depth, no spin,
    /// template scale, a white number of the first size, no blink, no shake, a live trigger.
    /// Changes nothing on a new one.
    /// </summary>
    public void PrepareForPlay()
    {
        if (!m_has_depth) TakeDepth();
        m_shown_number = null;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (m_score != null)
        {
            m_score.Transform.LocalEulerAngles = Vector3.Zero;
            m_score.GetComponent<TextTwinkleColor>()?.Reset();
        }
        if (m_text_mesh_pro != null) m_text_mesh_pro.FontSize = BallTemplates.NumberSize;
        m_shake?.Stop();
        if (GetComponent<CircleCollider>() is { } collider) collider.Enabled = true;
    }

    /// <summary>Makes the hidden ground shadow (or takes the one it kept from its last life), as wide as the ball.</summary>
    public override void Start()
    {
        if (m_shadow == null || m_shadow.IsDestroyed)
        {
            m_shadow = ResourcesCenter.Instance!.m_templates[(int)TemplateName.BallShadow]();
            m_shadow_scale = m_shadow.Transform.LocalScale;
        }
        m_shadow.Transform.LocalScale = m_shadow_scale with { X = m_shadow_scale.X * Transform.LocalScale.X };
        m_shadow.SetActive(false);
    }

    public override void Update(float dt)
    {
        if (m_shadow == null || !m_shadow.ActiveSelf) return;
        Vector3 p = m_shadow.Transform.Position;
        m_shadow.Transform.Position = new Vector3(Transform.Position.X, Game.Instance().m_ground_y, p.Z);
    }

    public override void OnDestroy()
    {
        GiveDepthBack();
        m_shadow?.Destroy();
    }

    /// <summary>Back in the pool: the depth is free for another ball, the shadow waits hidden, and the ball it stood for may be handed out again.</summary>
    public override void OnRecycle()
    {
        GiveDepthBack();
        if (m_ball != null) Game.Instance().SpareBall(m_ball);
        m_ball = null;
        m_shadow?.SetActive(false);
    }

    private void TakeDepth()
    {
        float z = GetZOrder();
        m_has_depth = true;
        Transform.Position = Transform.Position with { Z = z };
        if (m_renderer != null) m_renderer.SortingOrder = SortingBase - (int)z;
        if (m_text_mesh_pro != null) m_text_mesh_pro.Renderer.SortingOrder = SortingBase - (int)z;
    }

    private void GiveDepthBack()
    {
        if (!m_has_depth) return;
        m_has_depth = false;
        s_z_order.Enqueue((int)System.MathF.Round(Transform.Position.Z));
    }

    public override void OnTriggerEnter(Collider other) => m_ball?.OnEnterCollider(other);

    public override void OnTriggerExit(Collider other) => m_ball?.OnExitCollider(other);

    public float GetLeft() => Transform.Position.X - HalfSize().X;

    public float GetRight() => Transform.Position.X + HalfSize().X;

    public float GetBottom() => Transform.Position.Y - HalfSize().Y;

    /// <summary>Shows ⌈score⌉ in the short form, sized to its digits, on the sprite of its value band.</summary>
    public void SetNumber(float score)
    {
        int n = (int)System.MathF.Ceiling(score);
        if (m_text_mesh_pro != null && n != m_shown_number)
        {
            m_shown_number = n;
            float? size = FontSizeFor(n);
            if (size != null) m_text_mesh_pro.FontSize = size.Value;
            Span<char> text = stackalloc char[16];
            m_text_mesh_pro.SetText(text[..CustomFunction.FormatScoreShow(n, text)]);
        }
        SetSprite(ResourcesCenter.Instance!.m_sprites[(int)BandSprite(n)]);
    }

    /// <summary>The disc spins; its number turns back by as much, so it stays upright and readable.</summary>
    public void KeepNumberUpright()
    {
        if (m_score == null) return;
        Transform label = m_score.Transform;
        label.LocalEulerAngles = label.LocalEulerAngles with { Z = -Transform.LocalEulerAngles.Z };
    }

        public void SetSprite(Sprite sprite)
    {
        if (m_renderer != null) m_renderer.Sprite = sprite;
    }

    public void ShowShadow(bool val)
    {
        if (m_shadow != null && m_shadow.ActiveSelf != val) m_shadow.SetActive(val);
    }

    /// <summary>Flashes the number while the game waits for the revive decision.</summary>
    public void Twinkle(bool val) => m_score?.GetComponent<TextTwinkleColor>()?.Twinkle(val);

    /// <summary>The next free draw depth, or 0 once all are taken.</summary>
    public static int GetZOrder() => s_z_order.Count > 0 ? s_z_order.Dequeue() : 0;

    /// <summary>Font size of the number by its digits; null leaves the size as it is (above a million).</summary>
    public static float? FontSizeFor(int n) => n switch
    {
        <= 9 => 16f,
        <= 99 => 13f,
        < 1000 => 10f,
        <= 999999 => 9f,
        _ => null,
    };

    /// <summary>The colour of a ball showing <paramref name="n"/>: the first band of the level's maximum that holds it.</summary>
    public static SpriteName BandSprite(int n)
    {
        int m = Game.Instance().m_max_ball_score;
        List<int> bands = RuleTable.Instance().m_score;
        int i = 0;
        while (i < bands.Count && System.MathF.Ceiling(m * bands[i] * 0.01f) < n) i++;
        return i switch { 0 => SpriteName.GreenBall, 1 => SpriteName.BlueBall, 2 => SpriteName.VioletBall, _ => SpriteName.RedBall };
    }

    private static void ResetZOrder()
    {
        s_z_order.Clear();
        foreach (int z in NewZOrder()) s_z_order.Enqueue(z);
    }

    private Vector2 HalfSize()
    {
        Vector2 size = m_renderer?.Sprite?.Size ?? Vector2.Zero;
        Vector3 scale = Transform.LocalScale;
        return new Vector2(size.X * scale.X, size.Y * scale.Y) * 0.5f;
    }

    private static Queue<int> NewZOrder()
    {
        var queue = new Queue<int>();
        for (int z = -20; z <= 20; z++) queue.Enqueue(z);
        return queue;
    }
}
