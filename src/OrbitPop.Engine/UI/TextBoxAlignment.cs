using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>Where a text box of a given size sits in a frame by its alignment (y up).</summary>
internal static class TextBoxAlignment
{
    /// <summary>The box's bottom-left corner.</summary>
    public static Vector2 BottomLeft(in Rect frame, float width, float height, HorizontalAlignment horizontal, VerticalAlignment vertical) => new(
        horizontal switch
        {
            HorizontalAlignment.Left => frame.XMin,
            HorizontalAlignment.Right => frame.XMax - width,
            _ => frame.Center.X - width * 0.5f,
        },
        vertical switch
        {
            VerticalAlignment.Top => frame.YMax - height,
            VerticalAlignment.Bottom => frame.YMin,
            _ => frame.Center.Y - height * 0.5f,
        });
}
