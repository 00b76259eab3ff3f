using System.Diagnostics;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Bench;

/// <summary>The busy frame through the engine: scene objects, sprite renderers, the sprite pass, a HUD pass and the rlgl renderer.</summary>
internal sealed class EngineLoop
{
    private readonly Engine.Engine m_engine;

    public EngineLoop(BenchArt art)
    {
        m_engine = Engine.Engine.Create();
        Submission = new TimedRenderer(new RaylibRenderer());
        DrawSystem.Install(m_engine, Submission).AddPass(new HudPass(art.Hud));
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = BusySimulation.HalfHeight;
        var background = AddSprite("background", art.Background, -10, null);
        background.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var simulation = new BusySimulation();
        var objects = new SceneObject[BusySimulation.Count];
        var labels = new SpriteRenderer[BusySimulation.Balls];
        for (int i = 0; i < BusySimulation.Count; i++)
        {
            var kind = simulation.Kind[i];
            if (kind == ItemKind.Label)
            {
                int ball = i - BusySimulation.Balls;
                labels[ball] = AddSprite("label", art.Labels[0], 1, objects[ball]).GetComponent<SpriteRenderer>()!;
                objects[i] = labels[ball].SceneObject;
            }
            else
            {
                objects[i] = AddSprite(kind.ToString(), art.For(kind), (int)kind, null);
            }
        }
        new SceneObject("driver").AddComponent(new Driver(simulation, objects, labels, art));
    }

    /// <summary>Time spent handing draw lists to rlgl.</summary>
    public TimedRenderer Submission { get; }

    /// <summary>Time spent ticking the engine, submission included.</summary>
    public TimeSpan TickTime { get; private set; }

    /// <summary>One frame; call between BeginDrawing and EndDrawing.</summary>
    public void Frame(float dt)
    {
        long start = Stopwatch.GetTimestamp();
        m_engine.Tick(dt);
        TickTime += Stopwatch.GetElapsedTime(start);
    }

    private static SceneObject AddSprite(string name, Sprite sprite, int order, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }

    /// <summary>Steps the simulation and mirrors it into the transforms and label sprites.</summary>
    private sealed class Driver : Component
    {
        private readonly BusySimulation m_simulation;
        private readonly SceneObject[] m_objects;
        private readonly SpriteRenderer[] m_labels;
        private readonly BenchArt m_art;

        public Driver(BusySimulation simulation, SceneObject[] objects, SpriteRenderer[] labels, BenchArt art)
        {
            m_simulation = simulation;
            m_objects = objects;
            m_labels = labels;
            m_art = art;
        }

        public override void Update(float dt)
        {
            var s = m_simulation;
            s.Step(dt);
            for (int i = 0; i < BusySimulation.Count; i++)
            {
                if (s.Kind[i] == ItemKind.Label) continue;
                var t = m_objects[i].Transform;
                t.LocalPosition = new Vector3(s.Position[i], 0f);
                t.LocalScale = new Vector3(s.Scale[i], s.Scale[i], 1f);
                if (s.Kind[i] == ItemKind.Coin) t.LocalEulerAngles = new Vector3(0f, s.Angle[i], 0f);
                else if (s.Kind[i] == ItemKind.Particle) t.LocalEulerAngles = new Vector3(0f, 0f, s.Angle[i]);
            }
            for (int b = 0; b < m_labels.Length; b++) m_labels[b].Sprite = m_art.Labels[s.Label[b]];
        }
    }
}
