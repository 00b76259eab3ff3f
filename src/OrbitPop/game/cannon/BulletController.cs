using System.Numerics;
using OrbitPop.Engine;

/// <summary>The component on each bullet: it leaves play at its first contact (the ball handles the damage).</summary>
public sealed class BulletController : Component
{
    public BulletClipController? m_clip;
    public ulong m_unique_id;

    /// <summary>Where the bullet was when it touched something; it is back in the pool by the time some handlers run.</summary>
    public Vector3 m_contact_position;

    /// <summary>A new id each time the bullet leaves the pool, so a reused bullet can hit again.</summary>
    public void RefreshUniqueID() => m_unique_id = SceneTool.GetUniqueID();

    public override void OnTriggerEnter(Collider other)
    {
        if (m_clip == null) return;
        m_contact_position = Transform.Position;
        m_clip.RemoveBullet(SceneObject);
    }
}
