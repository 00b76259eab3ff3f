using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The value of a collected coin ("$5"): it rises one unit and fades out in a second.</summary>
public sealed class CoinTipController : Component
{
    public WorldTextLabel? m_number;
    public Vector3 m_local_target_position = new(0f, 1f, 0f);
    public float m_time;
    public float m_time_length = 1f;

    public override void Update(float dt)
    {
        m_time += dt;
        float t = m_time / m_time_length;
        float clamped = System.Math.Clamp(t, 0f, 1f);
        if (m_number != null)
        {
            m_number.Transform.LocalPosition = Vector3.Lerp(Vector3.Zero, m_local_target_position, clamped);
            m_number.Color = m_number.Color.WithAlpha(1f - clamped);
        }
        if (t > 1f) Pool().Recycle(SceneObject);
    }

    // A tip is shown for every coin collected: spent ones wait in a pool.
    private const int PoolIdleCount = 16;
    private const float PoolTrimInterval = 60f;

    private static ObjectPool Pool() =>
        PoolSystem.Current.For(ResourcesCenter.Instance!.m_templates[(int)TemplateName.CoinTip], PoolIdleCount, PoolTrimInterval, restarts: true);

    /// <summary>A tip from the pool (or the template) showing <paramref name="text"/>, at the start of its rise, fully opaque.</summary>
    public static void Show(Vector3 position, string text)
    {
        SceneObject tip = Pool().Get();
        tip.Transform.Position = position;
        var controller = tip.GetComponent<CoinTipController>();
        if (controller == null) return;
        controller.m_time = 0f;
        if (controller.m_number is not { } label) return;
        label.Text = text;
        label.Transform.LocalPosition = Vector3.Zero;
        label.Color = label.Color.WithAlpha(1f);
    }
}
