using System.Numerics;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>The survivor and the ten defenders the camp benchmarks fight with, none of whom can fall.</summary>
static class CampDefenders
{
    public const int Count = 10;
    public const float Unkillable = 1e9f;
    const float Ring = 3f;

    /// <summary>
    /// Gives the survivor health nobody can take and stands ten defenders from the camp's templates round him, fed,
    /// as unkillable and armed with the ladder's guns in turn; their table is built for them.
    /// </summary>
    public static List<CharacterComponent> Place(GameData game)
    {
        var survivor = game.Player;
        survivor.SetHealth(Unkillable);
        game.RequireDefendersTable().Level = 2;
        var defenders = new List<CharacterComponent>();
        for (int i = 0; i < Count; i++)
        {
            float angle = MathF.Tau * i / Count;
            var position = survivor.Transform.Position + Ring * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var defender = SettlerTemplates.Defenders[i % SettlerTemplates.Defenders.Count].Instantiate<CharacterComponent>(position, Quaternion.Identity)!;
            defender.HasFood = true;
            defender.SetHealth(Unkillable);
            defender.SetWeapon(game.WeaponList[i % game.WeaponList.Count]);
            defenders.Add(defender);
        }
        return defenders;
    }
}
