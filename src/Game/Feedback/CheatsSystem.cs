using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The cheat panel's buttons (scrap, skip the countdown) and the L key that reloads the last won wave.</summary>
public sealed class CheatsSystem : GameSystemWithScreen<CheatsUI>
{
    /// <summary>The key that reloads the camp from the last won wave.</summary>
    public const Key LastWaveKey = Key.L;

    const int ScrapCheat = 10;

    AttackTimerSystem attackTimer = null!; // fetched at game start
    SaveSystem saveSystem = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        attackTimer = GetSystem<AttackTimerSystem>();
        saveSystem = GetSystem<SaveSystem>();
    }

    /// <inheritdoc/>
    public override void OnInit()
    {
        screen.AddTrashButton.OnClick.AddListener(AddScrap);
        screen.SkipTimerButton.OnClick.AddListener(SkipPreporation);
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        if (Input.WasKeyPressed(LastWaveKey)) saveSystem.LoadLastWave();
    }

    /// <summary>Adds 10 scrap to the wallet.</summary>
    public void AddScrap() => game.trash.Add(ScrapCheat);

    /// <summary>Starts the wave countdown at 3 seconds.</summary>
    public void SkipPreporation() => attackTimer.ForceStart();
}
