using System.Numerics;

namespace OrbitPop.Art;

/// <summary>
/// Where a cannon's parts sit, in world units from the cannon's origin on the ground line: the
/// barrel sprite at the origin (its pivot is its bottom centre), the wheels at their hubs, and the
/// muzzle, where the "fire" sprite (pivot at its bottom centre) and the volleys start.
/// </summary>
public sealed record CannonRig(Vector2 Barrel, Vector2 LeftWheel, Vector2 RightWheel, Vector2 Muzzle)
{
    /// <summary>The rig every baked cannon is drawn for.</summary>
    public static readonly CannonRig Standard = new(Vector2.Zero, new Vector2(-0.40f, 0.28f), new Vector2(0.40f, 0.28f), new Vector2(0f, 1.38f));
}
