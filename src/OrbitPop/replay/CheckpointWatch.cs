using System;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>Hands on a checkpoint each time a level starts or ends, while its object lives.</summary>
public sealed class CheckpointWatch : Component
{
    public Action<Checkpoint>? m_reached;

    public override void Awake()
    {
        UIModule ui = UIModule.Instance();
        ui.m_GameStartEvent += OnLevelStart;
        ui.m_GameLevelFinishEvent += OnLevelCleared;
        ui.m_GameOverEvent += OnGameOver;
    }

    public override void OnDestroy()
    {
        UIModule ui = UIModule.Instance();
        ui.m_GameStartEvent -= OnLevelStart;
        ui.m_GameLevelFinishEvent -= OnLevelCleared;
        ui.m_GameOverEvent -= OnGameOver;
    }

    private void OnLevelStart() => m_reached?.Invoke(Checkpoint.Now(CheckpointKind.LevelStart));

    private void OnLevelCleared() => m_reached?.Invoke(Checkpoint.Now(CheckpointKind.LevelCleared));

    private void OnGameOver() => m_reached?.Invoke(Checkpoint.Now(CheckpointKind.GameOver));
}
