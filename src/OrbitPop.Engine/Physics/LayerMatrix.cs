namespace OrbitPop.Engine;

/// <summary>Which layers touch which (symmetric). Every pair touches until the game says otherwise.</summary>
public sealed class LayerMatrix
{
    private readonly int[] m_masks = new int[PhysicsLayers.Count];

    public LayerMatrix() => SetAll(true);

    /// <summary>Lets every pair of layers touch, or none.</summary>
    public void SetAll(bool collide)
    {
        int all = (1 << PhysicsLayers.Count) - 1;
        for (int i = 0; i < m_masks.Length; i++) m_masks[i] = collide ? all : 0;
    }

    /// <summary>Sets whether objects on layers <paramref name="a"/> and <paramref name="b"/> touch.</summary>
    public void Set(string a, string b, bool collide)
    {
        int la = PhysicsLayers.NumberOf(a), lb = PhysicsLayers.NumberOf(b);
        if (collide)
        {
            m_masks[la] |= 1 << lb;
            m_masks[lb] |= 1 << la;
        }
        else
        {
            m_masks[la] &= ~(1 << lb);
            m_masks[lb] &= ~(1 << la);
        }
    }

    public bool Collides(string a, string b) => Collides(PhysicsLayers.NumberOf(a), PhysicsLayers.NumberOf(b));

    internal bool Collides(int a, int b) => (m_masks[a] & (1 << b)) != 0;
}
