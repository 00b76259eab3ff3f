/*
 * Defines an immutable cannon look and the fixed table of five, from which CannonParts takes the
 * body and accent tones and the number of wheel spokes.
 */
namespace OrbitPop.Art;

/// <summary>The look of one of the five cannons.</summary>
internal sealed record CannonStyle(int Id, CannonStyle.BarrelKind Barrel, Palette.Tone Body, Palette.Tone Tube, Palette.Tone Accent, int Spokes)
{
    internal enum BarrelKind { Single, Twin, Triple, Laser, Royal }

    /// <summary>
    /// Ids run from 1 in array order, so id 3 sits at index 2.
    /// </summary>
    public static readonly CannonStyle[] All =
    {
        new(1, BarrelKind.Single, Palette.Blue, Palette.Steel, Palette.Orange, 4),
        new(2, BarrelKind.Twin, Palette.Red, Palette.Gold, Palette.Yellow, 5),
        new(3, BarrelKind.Triple, Palette.Green, Palette.Steel, Palette.Yellow, 6),
        new(4, BarrelKind.Laser, Palette.Violet, Palette.Silver, Palette.Cyan, 3),
        new(5, BarrelKind.Royal, Palette.Gold, Palette.Silver, Palette.Pink, 8),
    };
}
