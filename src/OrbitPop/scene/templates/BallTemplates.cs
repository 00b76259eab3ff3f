using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The Ball template (sprite, trigger, shake, number label, controller) and its ground shadow.</summary>
public sealed class BallTemplates
{
    /// <summary>Radius of the ball's trigger at template scale (the sprite is 2 units across).</summary>
    public const float ColliderRadius = 0.95f;

    /// <summary>Font size of a new ball's number.</summary>
    public const float NumberSize = 16f;

    private readonly Func<string, Sprite> m_sprite;

    public BallTemplates(Func<string, Sprite> sprite) => m_sprite = sprite;

    public SceneObject Ball()
    {
        var root = new SceneObject("Ball") { Layer = PhysicsLayers.Ball };
        root.AddComponent(new SpriteRenderer { Sprite = m_sprite(ArtNames.Balls[0]), SortingOrder = SortingOrders.Ball });
        root.AddComponent(new CircleCollider { Radius = ColliderRadius });
        root.AddComponent<ShakeController>();
        var score = new SceneObject("Score", root);
        var label = score.AddComponent<WorldTextLabel>();
        label.Bold = true;
        label.FontSize = NumberSize;
        label.Color = Color.White;
        score.AddComponent<TextTwinkleColor>();
        root.AddComponent(new BallController { m_score = score });
        return root;
    }

    public SceneObject BallShadow()
    {
        var root = new SceneObject("BallShadow");
        root.AddComponent(new SpriteRenderer { Sprite = m_sprite(ArtNames.BallShadow), SortingOrder = SortingOrders.BallShadow });
        root.Transform.LocalScale = new Vector3(1f, 0.6f, 1f);
        return root;
    }
}
