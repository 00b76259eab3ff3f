namespace OrbitPop.Platform.Ads;

/// <summary>Durations of the simulated ad network, in seconds of frame time.</summary>
/// <param name="InitSeconds">From initialisation to the initialised event.</param>
/// <param name="LoadSeconds">From a request to its loaded or failed event.</param>
/// <param name="VideoSeconds">Length of a video: watched this long, it pays its reward.</param>
/// <param name="ExpirySeconds">How long a loaded, unshown video stays playable.</param>
public sealed record SimulatedAdTimings(
    float InitSeconds = 0.5f,
    float LoadSeconds = 1.5f,
    float VideoSeconds = 5f,
    float ExpirySeconds = 1800f);
