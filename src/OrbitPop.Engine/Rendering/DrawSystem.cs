namespace OrbitPop.Engine;

/// <summary>
/// The Draw stage: clears the frame's <see cref="DrawList"/>, runs the sprite pass, then every
/// registered <see cref="IDrawPass"/> in the order added (the canvas), and hands the list to the
/// <see cref="Renderer"/>. Other systems reach it as an engine service.
/// </summary>
public sealed class DrawSystem : IEngineSystem
{
    private readonly SpriteBatcher m_sprites;
    private readonly List<IDrawPass> m_passes = new();

    public DrawSystem(World world, IRenderer renderer)
    {
        m_sprites = new SpriteBatcher(world);
        Renderer = renderer;
    }

    /// <summary>Where finished frames go (the window, or nowhere headless).</summary>
    public IRenderer Renderer { get; set; }

    /// <summary>The frame being built; valid until the next frame clears it.</summary>
    public DrawList List { get; } = new();

    /// <summary>
    /// Adds a draw system to the engine's Draw stage and as its service; when the engine has one
    /// already, only its renderer is replaced (so passes registered earlier stay).
    /// </summary>
    public static DrawSystem Install(GameEngine engine, IRenderer renderer)
    {
        var existing = engine.GetService<DrawSystem>();
        if (existing != null)
        {
            existing.Renderer = renderer;
            return existing;
        }
        var system = new DrawSystem(engine.World, renderer);
        engine.AddSystem(EngineStage.Draw, system);
        engine.SetService(system);
        return system;
    }

    /// <summary>Adds a pass that draws after the sprites and after the passes added before it.</summary>
    public void AddPass(IDrawPass pass)
    {
        if (!m_passes.Contains(pass)) m_passes.Add(pass);
    }

    public void RemovePass(IDrawPass pass) => m_passes.Remove(pass);

    public void Step(float dt)
    {
        List.Clear();
        m_sprites.Append(List);
        for (int i = 0; i < m_passes.Count; i++) m_passes[i].Append(List);
        Renderer.Present(List);
    }
}
