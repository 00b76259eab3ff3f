using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>One volley: carries its bullets up for two seconds, spread out after their first frame.</summary>
public sealed class BulletClipController : Component
{
    public int m_bullet_num = 1;
    public int m_frame_seq;
    public readonly List<SceneObject> m_bullet_list = new();
    public float m_delay_time = 2f;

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
        SceneObject.Destroy();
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
