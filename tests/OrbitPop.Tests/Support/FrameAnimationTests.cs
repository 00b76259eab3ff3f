/*
 * Checks which sprite a frame player shows after each engine tick. Sprites are named by their
 * frame index and the idle sprite is named "d", so a whole run can be compared as one string such
 * as "0 1 d". Clip and Player set up the scene, PlayAnimation starts a clip, and Frames ticks the
 * engine and records the names. The engine is made in a field initialiser, before a test adds its
 * scene objects, and xUnit gives each test its own instance.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Support;

public class FrameAnimationTests
{
    private static readonly Texture s_sheet = new("sheet", 64, 64, null);
    private readonly GameEngine m_engine = GameEngine.Create();
    private readonly Sprite m_default = MakeSprite("d");

    private static Sprite MakeSprite(string name) => new(name, s_sheet, new RectInt(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

    private static FrameAnim2DClip Clip(string name, int frames, int rate)
    {
        var clip = new FrameAnim2DClip(name) { m_frame_rate = rate };
        for (int i = 0; i < frames; i++) clip.m_sprites.Add(MakeSprite(i.ToString()));
        return clip;
    }

    /// <summary>
    /// The idle sprite is put on the renderer before the player is added, so it is already there
    /// whenever the player reads its default.
    /// </summary>
    private (FrameAnimation2D player, SpriteRenderer renderer) Player(params FrameAnim2DClip[] clips)
    {
        var obj = new SceneObject("cannon");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = m_default;
        var player = obj.AddComponent<FrameAnimation2D>();
        player.m_clips = clips;
        return (player, renderer);
    }

    /// <summary>The sprite names shown at the start and after each of <paramref name="updates"/> frames.</summary>
    private string Frames(Func<Sprite?> shown, int updates, float dt)
    {
        // The name shown before the first tick is recorded too, so 7 updates give 8 names. A null
        // sprite would throw here.
        var seen = new List<string> { shown()!.Name };
        for (int i = 0; i < updates; i++)
        {
            m_engine.Tick(dt);
            seen.Add(shown()!.Name);
        }
        return string.Join(" ", seen);
    }

    /// <summary>
    /// At rate 10 a frame lasts 0.1 s, so ticks of 0.06 s change the picture on every second tick:
    /// 0.06 still shows 0, 0.12 shows 1. A tick moves on by one frame at most: at rate 30 a tick of
    /// 0.1 s spans three frame times, yet the loop still reads 0 1 2 3. PingPong does not repeat
    /// its end frames, and with one frame it stays on 0.
    /// </summary>
    [Theory]
    [InlineData(FrameWrapMode.Once, 3, 10, 0.06f, "0 0 1 1 2 2 d d")]
    [InlineData(FrameWrapMode.Once, 1, 10, 0.06f, "0 0 d d d d d d")]
    [InlineData(FrameWrapMode.Loop, 3, 10, 0.1f, "0 1 2 0 1 2 0 1")]
    [InlineData(FrameWrapMode.PingPong, 4, 10, 0.1f, "0 1 2 3 2 1 0 1")]
    [InlineData(FrameWrapMode.PingPong, 2, 10, 0.1f, "0 1 0 1 0 1 0 1")]
    [InlineData(FrameWrapMode.PingPong, 1, 10, 0.1f, "0 0 0 0 0 0 0 0")]
    [InlineData(FrameWrapMode.ClampForever, 3, 10, 0.1f, "0 1 2 2 2 2 2 2")]
    [InlineData(FrameWrapMode.Loop, 4, 30, 0.1f, "0 1 2 3 0 1 2 3")]
    [InlineData((FrameWrapMode)3, 3, 10, 0.1f, "0 0 0 0 0 0 0 0")]
    public void EachWrapModeShowsItsFrameSequence(FrameWrapMode mode, int frames, int rate, float dt, string expected)
    {
        var (player, renderer) = Player(Clip("attack", frames, rate));
        player.PlayAnimation("attack", mode);
        Assert.Equal(expected, Frames(() => renderer.Sprite, 7, dt));
    }

    /// <summary>
    /// Two frames at rate 10 are over after two ticks, so the third leaves room for rounding. A
    /// null m_clip marks the idle state; ClampForever keeps its clip after five ticks, long past
    /// the last frame.
    /// </summary>
    [Fact]
    public void OnlyOnceReturnsToIdleByItself()
    {
        var (player, _) = Player(Clip("fire", 2, 10), Clip("attack", 2, 10));
        player.PlayAnimation("fire", FrameWrapMode.Once);
        for (int i = 0; i < 3; i++) m_engine.Tick(0.1f);
        Assert.Null(player.m_clip);
        player.PlayAnimation("attack", FrameWrapMode.ClampForever);
        for (int i = 0; i < 5; i++) m_engine.Tick(0.1f);
        Assert.Equal("attack", player.m_clip?.Name);
    }

    [Fact]
    public void AnUnknownNameLeavesTheCurrentAnimationGoingOn()
    {
        var (player, renderer) = Player(Clip("attack", 3, 10));
        player.PlayAnimation("attack", FrameWrapMode.Loop);
        m_engine.Tick(0.1f);
        // No clip is called "fire", so this call must change neither the clip, the frame nor the
        // wrap mode; the next tick goes on from frame 1 to 2.
        player.PlayAnimation("fire", FrameWrapMode.Once);
        Assert.Equal("1", renderer.Sprite!.Name);
        m_engine.Tick(0.1f);
        Assert.Equal("2", renderer.Sprite!.Name);
        Assert.Equal(FrameWrapMode.Loop, player.m_WarpMode);
    }

    [Fact]
    public void RestartingAPlayingClipBeginsAgainFromFrameZeroWithFreshTiming()
    {
        var (player, renderer) = Player(Clip("attack", 3, 10));
        player.PlayAnimation("attack", FrameWrapMode.Once);
        m_engine.Tick(0.06f);
        m_engine.Tick(0.06f);
        Assert.Equal("1", renderer.Sprite!.Name);
        // The restart has to clear the frame index and the elapsed time: the single 0.06 s tick
        // after it is shorter than a frame, so 0 must still be showing.
        player.PlayAnimation("attack", FrameWrapMode.Once);
        Assert.Equal("0", renderer.Sprite!.Name);
        m_engine.Tick(0.06f);
        Assert.Equal("0", renderer.Sprite!.Name);
    }

    [Fact]
    public void TheFirstClipWithTheNameIsPlayed()
    {
        var first = Clip("fire", 2, 10);
        var (player, _) = Player(first, Clip("fire", 5, 10));
        player.PlayAnimation("fire", FrameWrapMode.Loop);
        // Both clips share a name, so only the reference tells that the earlier array entry was
        // chosen.
        Assert.Same(first, player.m_clip);
    }

    [Fact]
    public void TheUIPlayerShowsFramesOnTheImageOfItsObject()
    {
        var obj = new SceneObject("icon");
        var image = obj.AddComponent<OrbitPop.Engine.UI.Image>();
        image.Sprite = m_default;
        var player = obj.AddComponent<FrameAnimationUI>();
        player.m_clips = new[] { Clip("fire", 2, 10) };
        player.PlayAnimation("fire", FrameWrapMode.Once);
        Assert.Equal("0 1 d", Frames(() => image.Sprite, 2, 0.1f));
        Assert.Same(m_default, player.m_default_sprite);
    }
}
