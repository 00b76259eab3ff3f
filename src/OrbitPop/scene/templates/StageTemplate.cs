using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>
/// The stage of play as the scene holds it: the game camera (7.2 units across, rising and shaking),
/// the background with the ground marker, the touch surface of the field, and which layers touch.
/// </summary>
public sealed class StageTemplate
{
    /// <summary>The ground marker's height in the background picture, where its hills meet the ground strip.</summary>
    public const float GroundLocalY = -4.6f;

    public const float ShakeDuration = 0.3f;
    public const float ShakeStrength = 0.12f;
    public const int ShakeVibrato = 12;

    private readonly Func<string, Sprite> m_sprite;

    public StageTemplate(Func<string, Sprite> sprite) => m_sprite = sprite;

    /// <summary>Only bullets and balls, balls and the cannon, coins and the cannon touch.</summary>
    public static void ConfigureLayers(LayerMatrix layers)
    {
        layers.SetAll(false);
        layers.Set(PhysicsLayers.Bullet, PhysicsLayers.Ball, true);
        layers.Set(PhysicsLayers.Ball, PhysicsLayers.Cannon, true);
        layers.Set(PhysicsLayers.Coin, PhysicsLayers.Cannon, true);
    }

    public SceneObject GameCamera()
    {
        var root = new SceneObject("GameCamera") { DontDestroyOnLoad = true };
        root.AddComponent<Camera>();
        root.AddComponent<Camera2DAutoAdaptor>();
        root.AddComponent(new TweenAnimation
        {
            Build = o => o.Transform.DOShakePosition(ShakeDuration, ShakeStrength, ShakeVibrato),
        });
        root.AddComponent<Camera2DController>();
        return root;
    }

    /// <summary>The background picture with the ground strip; its controller writes the ground line when it starts.</summary>
    public SceneObject Background()
    {
        var root = new SceneObject("Background");
        root.AddComponent(new SpriteRenderer { Sprite = m_sprite(ArtNames.Backgrounds[0]), SortingOrder = SortingOrders.Background });
        var ground = new SceneObject("Ground", root);
        ground.Transform.LocalPosition = new Vector3(0f, GroundLocalY, 0f);
        ground.AddComponent(new SpriteRenderer { Sprite = m_sprite(ArtNames.Ground), SortingOrder = SortingOrders.Ground });
        root.AddComponent(new BKController { m_ground = ground });
        return root;
    }

    /// <summary>The transparent surface over the whole field that takes the finger; panels above it catch touches first.</summary>
    public static InputManager InputSurface(SceneObject canvas, Camera camera)
    {
        var rect = RectTransform.Create("PlayFieldInput", canvas);
        rect.Stretch(Vector2.Zero, Vector2.One);
        rect.SceneObject.AddComponent(new Image { Color = Color.Clear });
        return rect.SceneObject.AddComponent(new InputManager { m_2d_camera = camera });
    }
}
