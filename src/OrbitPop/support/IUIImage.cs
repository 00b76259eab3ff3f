using OrbitPop.Engine;

/// <summary>What <see cref="FrameAnimationUI"/> needs of a canvas image: the sprite it shows.</summary>
public interface IUIImage
{
    Sprite? Sprite { get; set; }
}
