using System.Globalization;

namespace CampKeeper.Game;

/// <summary>
/// Every wave's start takes the defenders' food, so each must find a ration on the table then, and one that is
/// hungry now eats one before that. During the countdown the defenders' table says how many rations it lacks.
/// </summary>
public sealed class FoodWarningSystem : GameSystem
{
    int shown = -1;

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var table = game.RequireLevel().defendersTable;
        if (table?.FoodWarning is not { } label) return;
        int missing = game.waveTimerState == WaveTimerState.OnTimer && table.Unlocked ? RationsNeeded() - table.ItemList.Count : 0;
        label.GameObject.SetActive(missing > 0);
        if (missing <= 0 || missing == shown) return;
        shown = missing;
        label.Value = string.Format(CultureInfo.InvariantCulture, missing == 1 ? "NEEDS {0} RATION" : "NEEDS {0} RATIONS", missing);
    }

    static int RationsNeeded()
    {
        int needed = 0;
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType == CharacterType.Defender) needed += character.HasFood ? 1 : 2;
        return needed;
    }
}
