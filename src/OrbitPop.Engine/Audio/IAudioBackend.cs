namespace OrbitPop.Engine;

/// <summary>
/// Where sound goes: a device, or nowhere with the same bookkeeping. As an engine system it advances
/// every voice once per frame (playing time, loop restarts, end of clip); install it with
/// <see cref="AudioEngineExtensions.UseAudio"/>.
/// </summary>
public interface IAudioBackend : IEngineSystem
{
    /// <summary>A new idle voice; dispose it when its source goes away.</summary>
    IAudioVoice CreateVoice();
}
