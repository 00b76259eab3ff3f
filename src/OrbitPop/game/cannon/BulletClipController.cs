using System;
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>One volley: carries its bullets up for two seconds, spread out after their first frame.</summary>
public sealed class BulletClipController : Component
{
    /// <summary>Seconds a volley flies.</summary>
    public const float FlightTime = 2f;

    public int m_bullet_num = 1;
    public int m_frame_seq;
    public readonly List<SceneObject> m_bullet_list = new();
    public float m_delay_time = FlightTime;

    // Volleys are made several times a second: spent ones wait in a pool, and a reused one starts
    // again as a new one would.
    private const int PoolIdleCount = 16;
    private const float PoolTrimInterval = 60f;

    private static readonly Func<SceneObject> s_template = () =>
    {
        var clip = new SceneObject("BulletClip");
        clip.AddComponent(new BulletClipController());
        return clip;
    };

    private static ObjectPool Pool() => PoolSystem.Current.For(s_template, PoolIdleCount, PoolTrimInterval, restarts: true);

    /// <summary>A volley of <paramref name="bullets"/> at <paramref name="position"/>; it takes them from their pool next frame.</summary>
    public static void Launch(int bullets, Vector3 position)
    {
        SceneObject clip = Pool().Get();
        var controller = clip.GetComponent<BulletClipController>()!;
        controller.m_bullet_num = bullets;
        controller.m_delay_time = FlightTime;
        clip.Transform.Position = position;
    }

    // Scratch of Expand, shared by every volley: a volley is made several times a second.
    private static readonly List<float> s_widths = new();
    private static readonly List<float> s_xs = new();

    /// <summary>Takes the bullets from the pool, stacked at the volley's centre.</summary>
    public override void Start()
    {
        BulletPool pool = BulletPool.Instance();
        m_bullet_list.EnsureCapacity(m_bullet_num);
        for (int i = 0; i < m_bullet_num; i++)
        {
            SceneObject bullet = pool.Pop();
            bullet.SetParent(SceneObject);
            bullet.Transform.LocalPosition = Vector3.Zero;
            SceneTool.Get<BulletController>(bullet, true)!.m_clip = this;
            m_bullet_list.Add(bullet);
        }
        m_frame_seq = Time.FrameCount;
    }

    public override void Update(float dt)
    {
        Transform.LocalPosition += new Vector3(0f, dt * RuleTable.Instance().m_bullet_speed, 0f);
        if (Time.FrameCount == m_frame_seq + 1) Expand();
        m_delay_time -= dt;
        if (m_delay_time > 0f) return;
        BulletPool pool = BulletPool.Instance();
        foreach (SceneObject bullet in m_bullet_list) pool.Push(bullet);
        m_bullet_list.Clear();
        Pool().Recycle(SceneObject);
    }

    /// <summary>Lays the remaining bullets out side by side, each as wide as its sprite.</summary>
    public void Expand()
    {
        s_widths.Clear();
        foreach (SceneObject bullet in m_bullet_list)
            s_widths.Add(bullet.GetComponent<SpriteRenderer>()?.BoundsSize.X ?? 0f);
        BulletLayout.Place(s_widths, s_xs);
        for (int i = 0; i < m_bullet_list.Count; i++) m_bullet_list[i].Transform.LocalPosition = new Vector3(s_xs[i], 0f, 0f);
    }

    public void RemoveBullet(SceneObject obj)
    {
        if (m_bullet_list.Remove(obj)) BulletPool.Instance().Push(obj);
    }
}
