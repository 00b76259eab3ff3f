namespace OrbitPop.Engine;

/// <summary>
/// The live (active and enabled) sprite renderers of a scene, in no set order: the sprite pass
/// draws from it, so a frame visits no object that has no sprite, and no hidden subtree.
/// </summary>
internal sealed class SpriteRegistry
{
    private readonly List<SpriteRenderer> m_live = new();

    public List<SpriteRenderer> Live => m_live;

    public void Add(SpriteRenderer renderer)
    {
        renderer.RegistryIndex = m_live.Count;
        m_live.Add(renderer);
    }

    /// <summary>Removes in constant time: the last renderer takes the place of the one removed.</summary>
    public void Remove(SpriteRenderer renderer)
    {
        int i = renderer.RegistryIndex;
        var last = m_live[^1];
        m_live[i] = last;
        last.RegistryIndex = i;
        m_live.RemoveAt(m_live.Count - 1);
        renderer.RegistryIndex = -1;
    }
}
