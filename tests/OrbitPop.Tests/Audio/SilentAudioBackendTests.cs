/*
 * Checks the voices of SilentAudioBackend, whose playing positions move on with Step rather than
 * with real time. The playback tests take a voice from CreateVoice, start a clip of known length
 * and read IsPlaying and Time back. The last one follows VoiceCount as a voice is disposed.
 */
using OrbitPop.Platform.Audio;

namespace OrbitPop.Tests.Audio;

public class SilentAudioBackendTests
{
    [Fact]
    public void AClipPlaysForItsLengthThenEnds()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.CreateVoice();
        voice.Play(AudioFixtures.Clip(0.3f), 0f, false);
        backend.Step(0.1f);
        backend.Step(0.1f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.2f, voice.Time, 4);
        backend.Step(0.1f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void ALoopWrapsUntilStoppedAndCanBeReleasedMidway()
    {
        var backend = new SilentAudioBackend();
        var voice = backend.CreateVoice();
        voice.Play(AudioFixtures.Clip(0.25f), 0f, true);
        // Seven steps make 0.7 s, and two full passes of 0.25 s leave 0.2 s. With Loop then off,
        // the next step reaches 0.3 s, past the end, so the voice stops.
        for (int i = 0; i < 7; i++) backend.Step(0.1f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.2f, voice.Time, 4);
        voice.Loop = false;
        backend.Step(0.1f);
        Assert.False(voice.IsPlaying);
        voice.Play(AudioFixtures.Clip(0.25f), 0f, true);
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// A start below zero becomes 0. A start at the very end, 0.5 s here, finishes a single play at
    /// once, but a loop begins again from 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, true, 0.1f)]
    [InlineData(-1f, false, true, 0f)]
    [InlineData(0.5f, false, false, 0f)]
    [InlineData(0.5f, true, true, 0f)]
    public void AStartTimeIsClampedIntoTheClip(float start, bool loop, bool playing, float time)
    {
        var voice = new SilentAudioBackend().CreateVoice();
        voice.Play(AudioFixtures.Clip(0.5f), start, loop);
        Assert.Equal(playing, voice.IsPlaying);
        Assert.Equal(time, voice.Time, 4);
    }

    [Fact]
    public void AnEmptyClipDoesNotPlay()
    {
        var voice = new SilentAudioBackend().CreateVoice();
        voice.Play(AudioFixtures.Clip(0f), 0f, true);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void DisposedVoicesLeaveTheBackend()
    {
        var backend = new SilentAudioBackend();
        var a = backend.CreateVoice();
        backend.CreateVoice();
        a.Dispose();
        Assert.Equal(1, backend.VoiceCount);
    }
}
