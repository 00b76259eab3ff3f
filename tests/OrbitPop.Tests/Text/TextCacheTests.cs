/*
 * Checks how the text cache evicts by entry count and by byte budget, using a headless factory
 * that can tell which textures are still live. The maker creates each texture in the same factory
 * the cache was given, so a release by the cache shows in the factory's state. Recency comes from
 * the order of the GetOrAdd calls, so their sequence matters.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class TextCacheTests
{
    private static TextCache.Key Key(string text) => new(text, 20f, TextStyle.Plain);

    private static Func<TextCache.Key, RasterizedText> Maker(HeadlessTextureFactory factory, int side = 2) =>
        key => new RasterizedText(factory.Create(key.Text, side, side, new byte[side * side * 4]), side, side, 1f, 1, 0);

    [Fact]
    public void EvictsTheLeastRecentlyUsedAndReleasesItsTexture()
    {
        var factory = new HeadlessTextureFactory();
        var cache = new TextCache(factory, maxEntries: 2, maxBytes: long.MaxValue);
        var a = cache.GetOrAdd(Key("a"), Maker(factory));
        var b = cache.GetOrAdd(Key("b"), Maker(factory));
        // This hit makes "a" newer than "b", so the third entry "c" pushes out "b".
        cache.GetOrAdd(Key("a"), Maker(factory));
        cache.GetOrAdd(Key("c"), Maker(factory));
        Assert.False(factory.IsLive(b.Texture!));
        Assert.True(factory.IsLive(a.Texture!));
        Assert.Same(a, cache.GetOrAdd(Key("a"), _ => throw new InvalidOperationException("a was evicted")));
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void ByteBudgetEvictsOlderEntriesButKeepsTheNewest()
    {
        var factory = new HeadlessTextureFactory();
        var cache = new TextCache(factory, maxEntries: 100, maxBytes: 100);
        cache.GetOrAdd(Key("small"), Maker(factory, 4));
        // The small entry takes 4 × 4 × 4 = 64 bytes and this one 8 × 8 × 4 = 256, which is over
        // the budget of 100 by itself.
        var big = cache.GetOrAdd(Key("big"), Maker(factory, 8));
        Assert.Equal(1, cache.Count);
        Assert.True(factory.IsLive(big.Texture!));
        Assert.Equal(8 * 8 * 4, cache.Bytes);
        cache.Clear();
        Assert.Equal(0, factory.LiveCount);
        Assert.Equal(0, cache.Bytes);
    }
}
