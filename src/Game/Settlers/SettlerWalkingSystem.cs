namespace CampKeeper.Game;

/// <summary>Idle raiders, neither training nor away, run back to their table and wait by it.</summary>
public sealed class SettlerWalkingSystem : GameSystem
{
    SettlersConfig settlersConfig = null!; // filled by injection before any hook runs
    readonly List<CharacterComponent> raiders = new();
    DefenderSystem defenderSystem = null!; // looked up at game start

    /// <inheritdoc/>
    public override void OnGameStart() => defenderSystem = GetSystem<DefenderSystem>();

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        foreach (var raider in GetRaider())
        {
            if (game.RaiderTrainingList.Contains(raider) || game.RaiderList.Contains(raider)) continue;
            MoveToWaitPoint(raider);
            defenderSystem.UpdateAnimations(raider);
        }
    }

    /// <summary>The live raiders, in registry order; the list is reused from frame to frame.</summary>
    public List<CharacterComponent> GetRaider() => CharacterComponent.AllOfType(CharacterType.Raider, raiders);

    /// <summary>Runs to a spot by the raiders' table's wait point, dazed once there.</summary>
    public void MoveToWaitPoint(CharacterComponent raider)
    {
        raider.RequireAgent().Speed = settlersConfig.RunSpeed;
        DefenderSystem.MoveToWaitPoint(raider, game.RequireRaidersTable().WaitPoint.Position);
    }
}
