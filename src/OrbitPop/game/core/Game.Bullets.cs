/// <summary>The memory of bullets that hit: a bullet damages one ball, once.</summary>
public sealed partial class Game
{
    public bool BulletHasCollide(ulong bullet_id)
    {
        foreach (BulletItem item in m_collide_bullet_list)
            if (item.m_bullet_id == bullet_id) return true;
        return false;
    }

    public void AddCollideBullet(ulong bullet_id) =>
        m_collide_bullet_list.Add(new BulletItem { m_bullet_id = bullet_id, m_collide_time = NetworkClock.GetLocalTime() });

    /// <summary>Forgets the oldest entries once they are more than a second old; stops at the first younger one.</summary>
    private void PruneCollideBullets()
    {
        if (m_collide_bullet_list.Count == 0) return;
        long now = NetworkClock.GetLocalTime();
        int old = 0;
        while (old < m_collide_bullet_list.Count && now - m_collide_bullet_list[old].m_collide_time > BulletMemoryMs) old++;
        if (old > 0) m_collide_bullet_list.RemoveRange(0, old);
    }
}
