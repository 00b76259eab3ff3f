using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The Bullet template: its sprite, a box trigger on the "Bullet" layer and its controller.</summary>
public sealed class BulletTemplate
{
    private readonly Func<string, Sprite> m_sprite;

    public BulletTemplate(Func<string, Sprite> sprite) => m_sprite = sprite;

    public SceneObject Bullet()
    {
        var root = new SceneObject("Bullet") { Layer = PhysicsLayers.Bullet };
        var sprite = m_sprite(ArtNames.Bullet);
        root.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrders.Bullet });
        root.AddComponent(new BoxCollider { Size = new Vector2(sprite.Size.X, sprite.Size.Y) });
        root.AddComponent<BulletController>();
        return root;
    }
}
