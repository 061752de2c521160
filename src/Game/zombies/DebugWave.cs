namespace CampKeeper.Game;

/// <summary>The desktop's debug shortcut to the next wave, standing in for the cheat panel's skip button.</summary>
public static class DebugWave
{
    /// <summary>Starts the running camp's countdown at 3 seconds; false when no camp has started yet.</summary>
    public static bool Start()
    {
        var bootstrap = Bootstrap.Current;
        if (bootstrap?.GameData == null) return false;
        bootstrap.GetSystem<AttackTimerSystem>().ForceStart();
        return true;
    }
}
