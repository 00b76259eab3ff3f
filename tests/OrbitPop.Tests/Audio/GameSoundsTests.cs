using OrbitPop.Engine;
using OrbitPop.Platform.Audio;

namespace OrbitPop.Tests.Audio;

public class GameSoundsTests
{
    public static TheoryData<string> Clips => new() { "Fire", "Explosion" };

    private static AudioClip Make(string name) => name == "Fire" ? GameSounds.Fire() : GameSounds.Explosion();

    [Theory]
    [MemberData(nameof(Clips))]
    public void SoundsAreShortModerateAndStartAndEndInSilence(string name)
    {
        var clip = Make(name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.2f, 1f);
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 0.55f);
        Assert.All(clip.Samples, s => Assert.False(float.IsNaN(s)));
        // A sample that jumps at either end is a click, and the fire loop restarts across that seam.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.02f);
        Assert.InRange(clip.Samples.TakeLast(clip.SampleRate / 500).Max(MathF.Abs), 0f, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClipsComeInTheAudioManagersItemOrderWhetherMadeAheadOrInPlace(bool ahead)
    {
        if (ahead) GameSounds.CreateAhead();
        var clips = GameSounds.CreateClips();
        Assert.Equal(new[] { "Fire", "Explosion" }, clips.Select(c => c.Name));
        Assert.Equal(GameSounds.Fire().Samples, clips[0].Samples);
        Assert.Equal(GameSounds.Explosion().Samples, clips[1].Samples);
        // Made ahead, they are handed out once: the next call makes its own.
        Assert.NotSame(clips[0], GameSounds.CreateClips()[0]);
    }
}
