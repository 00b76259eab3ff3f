/*
 * Guards the rule that no state in static fields outlives a game, so that one run cannot affect
 * the next in the same process. StaticState uses reflection to turn the changeable static fields
 * of the engine and game assemblies into text, and one test compares such snapshots from before
 * and after a played game. Generic types cannot be read that way, so the other test checks the
 * singletons through their own Instance methods.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using OrbitPop.Engine;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Framework;

public class ProcessStateTests
{
    // Counters that only hand out distinct identities, and the log, which is output rather than
    // state a run depends on: a reset may leave these where they are.
    private static readonly string[] s_left_alone =
    {
        "OrbitPop.Engine.SpriteRenderer.s_next_serial",
        "OrbitPop.Engine.Log.",
    };

    private sealed class Probe : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    /// <summary>Every static field of the engine and the game that can change, with what it holds.</summary>
    private static Dictionary<string, string> StaticState()
    {
        var state = new Dictionary<string, string>();
        foreach (var assembly in new[] { typeof(ProcessState).Assembly, typeof(AppModule).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                // Static fields of an open generic type have no value to read, and GetValue would
                // throw. Compiler-generated types hold things like cached lambdas, which fill up
                // on first use.
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Constants and readonly fields cannot be assigned again, so they are skipped.
                    if (field.IsLiteral || field.IsInitOnly) continue;
                    string name = type.FullName + "." + field.Name;
                    // Entries match as prefixes: the one ending in "Log." covers the fields of
                    // Log, the other names a single field.
                    if (s_left_alone.Any(name.StartsWith)) continue;
                    object? value = field.GetValue(null);
                    // Value types and strings are kept as text, so 0 becoming 1 shows up. Other
                    // references are noted just as "set" or "null", since their text says little
                    // about them.
                    state[name] = value == null ? "null" : field.FieldType.IsValueType || value is string ? value.ToString()! : "set";
                }
            }
        return state;
    }

    [Fact]
    public void AfterAGameIsPlayedTheResetLeavesEveryStaticFieldAsAFreshResetDoes()
    {
        ProcessState.Reset();
        var fresh = StaticState();

        // No reset is called between the end of this block and the second snapshot, so disposing
        // the scene has to leave the statics clean.
        using (var scene = new GameScene())
        {
            scene.BeginLevel();
            Assert.True(scene.ShootDown());
            scene.Step(120);
            // These calls change the platform state directly, so that Application and Screen have
            // something to put back too.
            Application.InternetReachable = false;
            Application.Vibrate();
            Screen.SetWindowSize(800, 600);
        }

        var after = StaticState();
        // Builds lines such as "name: null -> set", so a failure names the field that was kept.
        var kept = fresh.Keys.Where(k => after[k] != fresh[k]).Select(k => $"{k}: {fresh[k]} -> {after[k]}").ToList();
        Assert.Empty(kept);
    }

    [Fact]
    public void TheResetDropsEverySingletonAndDisposesThoseThatAreDisposable()
    {
        var probe = Singleton<Probe>.Instance();
        var module = UIModule.Instance();
        GameEngine.Create();

        ProcessState.Reset();

        Assert.True(probe.Disposed);
        Assert.NotSame(probe, Singleton<Probe>.Instance());
        Assert.NotSame(module, UIModule.Instance());
        Assert.Throws<InvalidOperationException>(() => GameEngine.Current);
        // The checks above created new singletons through Instance; this drops them before another
        // test runs.
        ProcessState.Reset();
    }
}
