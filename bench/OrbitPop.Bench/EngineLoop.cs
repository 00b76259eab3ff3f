/*
 * Sets up the busy frame as a scene in the engine, with the same content and item order as the
 * bare loop. The constructor adds the canvas passes, creates the camera, the background and one
 * object per simulation item, then hands the objects and labels to a driver component and builds
 * the HUD. The base class supplies the engine and the draw list builder used here.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Bench;

/// <summary>
/// The busy frame through the engine: scene objects with sprite renderers, world text labels on
/// the balls, the HUD on a canvas, the sprite and canvas passes, and the rlgl renderer.
/// </summary>
internal sealed class EngineLoop : TimedEngineLoop
{

    public EngineLoop(BenchContent content, ITextRasterizer text) : base(engine => engine.SetService(text))
    {
        // The mark must come before the canvas pass: it records the vertex count at that moment,
        // which is where the HUD replay starts reading.
        m_draw.AddPass(Canvas);
        m_draw.AddPass(new CanvasPass(m_engine));

        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = BusySimulation.HalfHeight;
        var background = AddSprite("background", content.Background, -10, null);
        // Half the sprite's height above the lower edge at -6.4, so the background's bottom meets
        // the bottom of the view, as in the bare loop.
        background.Transform.LocalPosition = new Vector3(0f, content.Background.Size.Y / 2f - BusySimulation.HalfHeight, 0f);

        var objects = new SceneObject[BusySimulation.Count];
        var labels = new WorldTextLabel[BusySimulation.Balls];
        // The fixed seed gives this instance the same starting items as the bare loop's own.
        var simulation = new BusySimulation();
        for (int i = 0; i < BusySimulation.Count; i++)
        {
            var kind = simulation.Kind[i];
            if (kind == ItemKind.Label)
            {
                int ball = i - BusySimulation.Balls;
                // The label is a child of its ball, whose object must already exist; it does,
                // because balls fill indices 0 to 39 and labels 40 to 79.
                objects[i] = new SceneObject("label", objects[ball]);
                objects[i].AddComponent<SpriteRenderer>().SortingOrder = (int)ItemKind.Label;
                labels[ball] = objects[i].AddComponent<WorldTextLabel>();
                labels[ball].FontSize = BenchContent.LabelFontSize;
                labels[ball].Bold = true;
            }
            else
            {
                // The enum value serves as sorting order, from balls at 0 to particles at 4, all
                // above the background at -10. Passing the same index as the bare loop picks the
                // same sprite.
                objects[i] = AddSprite(kind.ToString(), content.For(kind, i), (int)kind, null);
            }
        }
        new SceneObject("driver").AddComponent(new SimulationDriver(simulation, objects, labels, content.Numbers));
        BenchHud.Build(content.Art);
    }

    /// <summary>Marks where the canvas begins in the draw list.</summary>
    public CanvasMark Canvas { get; } = new();


    private static SceneObject AddSprite(string name, Sprite sprite, int order, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }
}
