using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The Coin template (sprite, trigger, blink, controller) and the CoinTip that rises where one is collected.</summary>
public sealed class CoinTemplates
{
    /// <summary>The blink of a coin's last seconds: a fade down and back, without end.</summary>
    public const float BlinkHalfPeriod = 0.15f;

    private readonly Func<string, Sprite> m_sprite;

    public CoinTemplates(Func<string, Sprite> sprite) => m_sprite = sprite;

    public SceneObject Coin()
    {
        var root = new SceneObject("Coin") { Layer = PhysicsLayers.Coin };
        var sprite = m_sprite(ArtNames.Coins[0]);
        var renderer = root.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrders.Coin });
        root.AddComponent(new CircleCollider { Radius = sprite.Size.X * 0.5f });
        root.AddComponent(new TweenAnimation
        {
            Build = _ => renderer.DOFade(0.25f, BlinkHalfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
        root.AddComponent<CoinController>();
        return root;
    }

    public SceneObject CoinTip()
    {
        var root = new SceneObject("CoinTip");
        var number = new SceneObject("Number", root).AddComponent<WorldTextLabel>();
        number.Bold = true;
        // Gold with a dark rim and shadow, so it reads on the bright sky and the hills alike.
        number.FontSize = 5f;
        number.OutlineWidth = 0.05f;
        number.Shadow = true;
        number.Color = new Color(1f, 0.86f, 0.25f, 1f);
        number.Renderer.SortingOrder = SortingOrders.CoinTip;
        root.AddComponent(new CoinTipController { m_number = number });
        return root;
    }
}
