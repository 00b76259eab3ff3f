using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>A named list of sprites shown one after another at a fixed frame rate (an asset).</summary>
public sealed class FrameAnim2DClip
{
    public FrameAnim2DClip(string name) => Name = name;

    /// <summary>The asset name the players look the clip up by.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int m_frame_rate = 30;

    /// <summary>The frames in order.</summary>
    public List<Sprite> m_sprites = new();

    /// <summary>Seconds the whole clip takes.</summary>
    public float Length() => 1f / m_frame_rate * m_sprites.Count;

    /// <summary>Seconds one frame is shown.</summary>
    public float FrameTime() => 1f / m_frame_rate;
}
