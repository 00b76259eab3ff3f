namespace OrbitPop.Engine.UI;

/// <summary>How an <see cref="Image"/> lays its sprite into its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch (<see cref="Image.Border"/>).</summary>
    Sliced,

    /// <summary>Only a share of the sprite is shown (<see cref="Image.FillAmount"/>), a bar or a ring.</summary>
    Filled,
}
