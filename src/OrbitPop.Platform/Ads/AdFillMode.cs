namespace OrbitPop.Platform.Ads;

/// <summary>How the simulated ad network answers (command line: --ads fill|nofill|fail).</summary>
public enum AdFillMode
{
    /// <summary>Every request loads a video, and videos play.</summary>
    Fill,

    /// <summary>Every request fails with "no fill".</summary>
    NoFill,

    /// <summary>Requests load, but every video fails to play.</summary>
    Fail,
}
