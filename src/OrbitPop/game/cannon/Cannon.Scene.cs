using System.Numerics;
using OrbitPop.Engine;

/// <summary>The cannon's scene object and its volleys.</summary>
public sealed partial class Cannon
{
    /// <summary>Builds the chosen cannon on the ground line at <paramref name="pos"/>'s x and z.</summary>
    public void CreateGO(Vector3 pos)
    {
        int id = Game.Data.m_cannon_id;
        SceneObject go = ResourcesCenter.Instance!.GetCannon(id);
        m_GO = go;
        m_cannon_id = id;
        m_controller = go.GetComponent<CannonController>();
        if (m_controller != null) m_controller.m_cannon = this;
        go.Transform.Position = new Vector3(pos.X, Game.Instance().m_ground_y, pos.Z);
        float barrel = m_controller?.m_hole_render?.Sprite?.Size.X ?? 0f;
        float a = barrel * go.Transform.LocalScale.X * 0.2f;
        m_range_max_x = Stage.HalfWidth - a;
        m_range_min_x = a - Stage.HalfWidth;
        Log.Info("max " + m_range_max_x + " min " + m_range_min_x);
    }

    /// <summary>Removes the scene object; returns where it stood (zero when there was none).</summary>
    public Vector3 DestroyGO()
    {
        if (m_GO == null) return Vector3.Zero;
        Vector3 result = m_GO.Transform.Position;
        m_controller = null;
        m_GO.Destroy();
        m_GO = null;
        return result;
    }

    /// <summary>Launches the whole bullets owed as one volley from the muzzle.</summary>
    private void Fire()
    {
        if (m_controller != null)
        {
            m_controller.m_hole_anim?.PlayAnimation("attack", FrameWrapMode.Once);
            m_controller.m_fire?.PlayAnimation("fire", FrameWrapMode.Once);
        }
        AudioManager.Instance?.PlaySingletonSound(AudioManager.Item.Fire, true);
        int n = (int)System.MathF.Floor(m_current_bullet);
        m_current_bullet -= n;
        BulletClipController.Launch(n, MuzzlePosition());
    }

    private Vector3 MuzzlePosition()
    {
        if (m_controller?.m_fire != null) return m_controller.m_fire.Transform.Position;
        return m_GO?.Transform.Position ?? Vector3.Zero;
    }
}
