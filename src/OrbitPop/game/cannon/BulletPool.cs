using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>Recycles bullet scene objects; idle ones wait, hidden, under a holder far off the field.</summary>
public sealed class BulletPool
{
    private static readonly Vector3 s_holder_position = new(1000f, 1000f, 1000f);

    public readonly Queue<SceneObject> m_pool = new();
    public SceneObject? m_pool_object;

    public static BulletPool Instance() => Singleton<BulletPool>.Instance();

    /// <summary>An idle bullet (or a new one from the template), shown, with a new id and no parent.</summary>
    public SceneObject Pop()
    {
        SceneObject bullet;
        if (m_pool.Count == 0) bullet = ResourcesCenter.Instance!.m_templates[(int)TemplateName.Bullet]();
        else
        {
            bullet = m_pool.Dequeue();
            bullet.SetActive(true);
        }
        SceneTool.Get<BulletController>(bullet, true)!.RefreshUniqueID();
        bullet.SetParent(null);
        return bullet;
    }

    public void Push(SceneObject bullet)
    {
        bullet.SetParent(Holder());
        bullet.Transform.LocalPosition = Vector3.Zero;
        bullet.SetActive(false);
        m_pool.Enqueue(bullet);
    }

    private SceneObject Holder()
    {
        if (m_pool_object != null && !m_pool_object.IsDestroyed) return m_pool_object;
        m_pool_object = new SceneObject("BulletPool") { DontDestroyOnLoad = true };
        m_pool_object.Transform.Position = s_holder_position;
        return m_pool_object;
    }
}
