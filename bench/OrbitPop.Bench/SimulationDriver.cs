/*
 * Each Update advances the simulation one step, then copies the new state out, so the scene shows
 * this frame's values. Simulation items and scene objects share an index, while labels have a
 * numbering of their own.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Bench;

/// <summary>Steps the simulation and mirrors it into the transforms and the balls' number labels.</summary>
internal sealed class SimulationDriver : Component
{
    private readonly BusySimulation m_simulation;
    private readonly SceneObject[] m_objects;
    private readonly WorldTextLabel[] m_labels;
    private readonly string[] m_numbers;

    public SimulationDriver(BusySimulation simulation, SceneObject[] objects, WorldTextLabel[] labels, string[] numbers)
    {
        m_simulation = simulation;
        m_objects = objects;
        m_labels = labels;
        m_numbers = numbers;
    }

    public override void Update(float dt)
    {
        var s = m_simulation;
        s.Step(dt);
        for (int i = 0; i < BusySimulation.Count; i++)
        {
            // Label items get no transform here; their text is set after this loop.
            if (s.Kind[i] == ItemKind.Label) continue;
            var t = m_objects[i].Transform;
            t.LocalPosition = new Vector3(s.Position[i], 0f);
            t.LocalScale = new Vector3(s.Scale[i], s.Scale[i], 1f);
            // Coins turn about the Y axis and particles in the screen plane; other kinds keep
            // their rotation.
            if (s.Kind[i] == ItemKind.Coin) t.LocalEulerAngles = new Vector3(0f, s.Angle[i], 0f);
            else if (s.Kind[i] == ItemKind.Particle) t.LocalEulerAngles = new Vector3(0f, 0f, s.Angle[i]);
        }
        // Label[b] picks a ready-made string, so no number is formatted per frame.
        for (int b = 0; b < m_labels.Length; b++) m_labels[b].Text = m_numbers[s.Label[b]];
    }
}
