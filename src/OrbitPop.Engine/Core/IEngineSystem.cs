namespace OrbitPop.Engine;

/// <summary>A system the engine steps at one <see cref="EngineStage"/> of every frame.</summary>
public interface IEngineSystem
{
    void Step(float dt);
}
