using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// The real camp as a player finds it once the tour is over: no tutorial step left to run (so bites hurt the
/// survivor and nothing holds the waves back) and all five fixtures the tour opens unlocked. Saves carry the
/// unlocks, so a camp reloaded from a won wave keeps them.
/// </summary>
static class PastTutorialCamp
{
    /// <summary>
    /// An engine (on the default worker threads unless given; on a throw-away data folder unless given) with the camp
    /// loaded, from the shipped tuning changed first by <paramref name="tune"/>, and its start-up frame stepped, so the
    /// unlocks outlast the tutorial's loading.
    /// </summary>
    public static EngineHost Create(bool cheats = false, int? workerThreads = null, string? dataFolder = null, IFileSystem? files = null,
        Action<CampTuning>? tune = null)
    {
        var tuning = CampTuning.Load(CampTuning.DefaultFolder);
        tune?.Invoke(tuning);
        var host = BenchEngine.Create(CampScene.Builder(tuning, cheats: cheats, tutorial: () => []),
            workerThreads: workerThreads, dataFolder: dataFolder, files: files);
        host.Step(1f / 60f);
        var level = Bootstrap.Current.GameData.RequireLevel();
        level.SetDefendertableState(true);
        level.SetWeaponCraftState(true);
        level.SetGardenState(true);
        level.SetWarehouseState(true);
        level.SetRaiderTableState(true);
        return host;
    }
}
