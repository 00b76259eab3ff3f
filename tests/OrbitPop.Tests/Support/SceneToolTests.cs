/*
 * Exercises the static scene helpers one group at a time: finding, adding and renewing components,
 * paths between transforms, mounting, vector text, screen to canvas conversion and unique ids. The
 * constructor creates a fresh engine before each test, so that scene objects have a world to live
 * in. Tests that change the window size or reset process state touch values shared with other
 * tests, and the window size is put back in a finally block.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Support;

public class SceneToolTests
{
    public SceneToolTests() => GameEngine.Create();

    /// <summary>
    /// Counts OnDestroy calls, so that a test can tell one destruction from none or two.
    /// </summary>
    private sealed class Counted : Component
    {
        public int Destroyed;
        public override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void TypedGetAddsOnlyWhenAskedAndThenReturnsTheSameComponent()
    {
        var obj = new SceneObject("obj");
        Assert.Null(SceneTool.Get<AutoDestroy>(obj, false));
        var added = SceneTool.Get<AutoDestroy>(obj, true);
        Assert.NotNull(added);
        Assert.Same(added, SceneTool.Get<AutoDestroy>(obj, true));
        Assert.Single(obj.Components);
    }

    /// <summary>
    /// No tick runs between Renew and the checks, so the old component must be destroyed inside the
    /// call and not at the end of a frame. An object that had no such component still gets one.
    /// </summary>
    [Fact]
    public void RenewDestroysTheOldComponentAtOnceAndAddsAFreshOne()
    {
        var obj = new SceneObject("obj");
        var first = obj.AddComponent<Counted>();
        var renewed = SceneTool.Renew<Counted>(obj, false);
        Assert.NotSame(first, renewed);
        Assert.Equal(1, first.Destroyed);
        Assert.Equal(ComponentState.Destroyed, first.State);
        Assert.Same(renewed, Assert.Single(obj.Components));
        Assert.NotNull(SceneTool.Renew<AutoDestroy>(new SceneObject("empty"), false));
    }

    /// <summary>
    /// The type is found from its bare class name, for engine and game classes alike. With the flag
    /// false a missing component gives null; with it true one is added, and a repeat call returns
    /// that same one.
    /// </summary>
    [Theory]
    [InlineData("AutoBackToPool", typeof(AutoBackToPool))]
    [InlineData("SpriteRenderer", typeof(SpriteRenderer))]
    public void GetByNameFindsOrAddsGameAndEngineTypes(string name, Type type)
    {
        var obj = new SceneObject("obj");
        Assert.Null(SceneTool.Get(obj, name, false));
        var added = SceneTool.Get(obj, name, true);
        Assert.IsType(type, added);
        Assert.Same(added, SceneTool.Get(obj, name, true));
    }

    /// <summary>
    /// Adding is asked for, yet an unknown name gives null, leaves the object empty and is reported
    /// in a log line that holds the name.
    /// </summary>
    [Fact]
    public void GetByAnUnknownNameAddsNothingAndSaysSo()
    {
        using var log = new LogCapture();
        var obj = new SceneObject("obj");
        Assert.Null(SceneTool.Get(obj, "NoSuchComponent", true));
        Assert.Empty(obj.Components);
        Assert.Contains(log.Lines, l => l.Contains("NoSuchComponent"));
    }

    /// <summary>
    /// A path leaves the root's name out, so it can be handed back to GetTransform together with
    /// the root; the root's own path is its name. Each step must be a direct child, which is why
    /// "A/C" finds nothing. GetTransforms keeps one slot per path, null where nothing matched, and
    /// gives an empty result for a null or empty list.
    /// </summary>
    [Fact]
    public void PathsRunFromBelowTheRootAndFindTheirObjectsAgain()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("A", root);
        var b = new SceneObject("B", a);
        var c = new SceneObject("C", b);
        Assert.Equal("root", SceneTool.GetTransformPath(root.Transform));
        Assert.Equal("A/B/C", SceneTool.GetTransformPath(c.Transform));
        Assert.Same(c.Transform, SceneTool.GetTransform(root.Transform, "A/B/C"));
        Assert.Same(b.Transform, SceneTool.GetTransform(a.Transform, "B"));
        Assert.Null(SceneTool.GetTransform(root.Transform, "A/C"));
        Assert.Equal(new Transform?[] { b.Transform, null, c.Transform },
            SceneTool.GetTransforms(a.Transform, new[] { "B", "X", "B/C" }));
        Assert.Empty(SceneTool.GetTransforms(a.Transform, null));
        Assert.Empty(SceneTool.GetTransforms(a.Transform, Array.Empty<string>()));
    }

    [Fact]
    public void MountPutsTheChildUnderTheParentAtTheGivenPlace()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(5, 5, 5);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // Without a place given, Mount clears the child's old position and rotation, so (5, 5, 5)
        // and 45 degrees are gone and the child sits at the parent's (1, 2, 0).
        SceneTool.Mount(parent, child);
        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, child.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(1, 2, 0), child.Transform.Position);
        // The place is local to the parent: (0, 1, 0) under (1, 2, 0) gives (1, 3, 0) in the
        // world. Mounting again under the same parent is allowed.
        SceneTool.Mount(parent, child, new Vector3(0, 1, 0), new Vector3(0, 0, 90));
        Assert.Equal(new Vector3(1, 3, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void VectorTextRoundTripsAndBadTextThrows()
    {
        using var culture = new CultureScope("");
        // These values are exact in binary, so the round trip can be compared without a tolerance.
        var v = new Vector3(1.5f, -2f, 0.25f);
        Assert.Equal("1.5;-2;0.25", SceneTool.Vector3ToJson(v));
        Assert.Equal(v, SceneTool.JsonToVector3(SceneTool.Vector3ToJson(v)));
        // Parts after the third are ignored, while fewer than three or a part that is no number
        // throws.
        Assert.Equal(v, SceneTool.JsonToVector3("1.5;-2;0.25;9"));
        Assert.Throws<IndexOutOfRangeException>(() => SceneTool.JsonToVector3("1;2"));
        Assert.Throws<FormatException>(() => SceneTool.JsonToVector3("1;x;3"));
    }

    /// <summary>
    /// In these cases a pixel is worth 1280 / height canvas units. At height 900 that is 1.4222, so
    /// x 600 becomes 853.333 and y 450 becomes 640; at height 1280 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270f, 480f, 360f, 640f)]
    [InlineData(720, 1280, 100f, 200f, 100f, 200f)]
    [InlineData(1200, 900, 600f, 450f, 853.333f, 640f)]
    public void ScreenPositionsBecomeCanvasUnitsAtTheFieldsScale(int width, int height, float x, float y, float ux, float uy)
    {
        Screen.SetWindowSize(width, height);
        try
        {
            var canvas = new SceneObject("canvas").AddComponent<OrbitPop.Engine.UI.Canvas>();
            var ui = SceneTool.ScenePositionToUiPosition(new Vector2(x, y), canvas);
            Assert.Equal(ux, ui.X, 3);
            Assert.Equal(uy, ui.Y, 3);
        }
        finally
        {
            Screen.SetWindowSize(540, 960);
        }
    }

    [Fact]
    public void UniqueIdsCountInTheLowWordAndCarryWholeGameSecondsInTheHighWord()
    {
        // The reset starts the id counter at 0, which the checks on the low word rely on.
        ProcessState.Reset();
        var engine = GameEngine.Create();
        ulong first = SceneTool.GetUniqueID(), second = SceneTool.GetUniqueID();
        Assert.Equal(0u, (uint)first);
        Assert.Equal(1u, (uint)second);
        Assert.Equal(first >> 32, second >> 32);
        // 25 ticks make 2.5 s of game time, of which the high word keeps the whole 2. Half a
        // second from the next change, rounding cannot tip the result.
        for (int i = 0; i < 25; i++) engine.Tick(0.1f);
        ulong later = SceneTool.GetUniqueID();
        Assert.Equal(2ul, later >> 32);
        Assert.Equal(2u, (uint)later);
    }
}
