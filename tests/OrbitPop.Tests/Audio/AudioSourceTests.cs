/*
 * Checks how an AudioSource starts, seeks, stops and lets go of its voice, with engine frames in
 * place of real playing time. Most tests first call AudioFixtures.SilentEngine, then add a source
 * to a SceneObject and give it a clip. Where playback has to advance, AudioFixtures.Run moves the
 * clock by whole frames, so nothing waits on real time.
 */
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void PlayRunsTheClipWithTheFramesAndStopsAtItsEnd()
    {
        var (engine, _) = AudioFixtures.SilentEngine();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioFixtures.Clip(0.2f);
        source.Play();
        Assert.True(source.IsPlaying);
        // Two frames bring the position to 0.1 s, so a frame is 0.05 s and the 0.2 s clip runs out
        // on the fourth.
        AudioFixtures.Run(engine, 2);
        Assert.Equal(0.1f, source.Time, 4);
        AudioFixtures.Run(engine, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ATimeSetBeforePlayIsWhereItStartsAndStopForgetsIt()
    {
        AudioFixtures.SilentEngine();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioFixtures.Clip(1f);
        source.Time = 0.6f;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0.6f, source.Time, 4);
        source.Time = 0.2f;
        Assert.Equal(0.2f, source.Time, 4);
        source.Stop();
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void WithoutAClipOrWhileHiddenNothingPlays()
    {
        using var log = new LogCapture();
        AudioFixtures.SilentEngine();
        var obj = new SceneObject("speaker");
        var source = obj.AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);
        source.Clip = AudioFixtures.Clip(1f);
        // The clip is in place by now, so being inactive is the only reason left for Play to
        // refuse.
        obj.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(log.Lines, l => l.Contains("disabled audio source"));
    }

    [Fact]
    public void HidingSilencesAndDestroyingGivesTheVoiceBack()
    {
        var (engine, backend) = AudioFixtures.SilentEngine();
        var obj = new SceneObject("speaker");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioFixtures.Clip(1f);
        source.Loop = true;
        source.Play();
        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        // Hiding stops the sound but the source still holds its voice; the count reaches 0 after
        // Destroy and one tick.
        Assert.Equal(1, backend.VoiceCount);
        obj.Destroy();
        engine.Tick(AudioFixtures.Frame);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void WithoutABackendSourcesStaySilentInsteadOfFailing()
    {
        GameEngine.Create();
        using var log = new LogCapture();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioFixtures.Clip(1f);
        source.Play();
        Assert.False(source.IsPlaying);
    }
}
