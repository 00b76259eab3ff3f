namespace OrbitPop.Engine;

/// <summary>Two colliders in contact, ordered by registration so (a, b) and (b, a) are one key.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider x, Collider y)
    {
        (First, Second) = x.PhysicsId < y.PhysicsId ? (x, y) : (y, x);
        Key = ((long)First.PhysicsId << 32) | (uint)Second.PhysicsId;
    }

    /// <summary>The collider registered earlier; its object hears of the contact first.</summary>
    public Collider First { get; }

    public Collider Second { get; }

    public long Key { get; }

    public bool Involves(Collider c) => First == c || Second == c;

    public bool Equals(ColliderPair other) => Key == other.Key;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => Key.GetHashCode();
}
