using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Calls up one idle raider per ration on the raiders' table, nearest first, while no raid is on; each trainee
/// runs to the table, takes a ration, straps on its backpack and leaves on a raid. An attack calls training off.
/// </summary>
public sealed class RaiderTrainingSystem : GameSystem
{
    const float TakeReach = 1f;
    static readonly CharacterType[] NotSettlers = [CharacterType.Player, CharacterType.Defender, CharacterType.Zombie];

    readonly List<CharacterComponent> trainees = new();
    readonly List<CharacterComponent> busy = new();

    /// <summary>Trainees followed by raiders away: nobody in it can be called up.</summary>
    public List<CharacterComponent> notFreeSettlers
    {
        get
        {
            busy.Clear();
            busy.AddRange(game.RaiderTrainingList);
            busy.AddRange(game.RaiderList);
            return busy;
        }
    }

    RaidersTableComponent table => game.RequireRaidersTable();

    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<AttackStatusSignal>().AddListener(ResetTrainingList);

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        SearchFreeSettler();
        RaiderTraining();
    }

    /// <summary>The roles that are never called up.</summary>
    public IReadOnlyList<CharacterType> exceptionTypeList() => NotSettlers;

    /// <summary>Calls up the free settler nearest the table while rations outnumber trainees and neither a raid nor an attack is on; one a frame.</summary>
    /// <remarks>An attack calls training off, so nobody is called up again until the wave is over.</remarks>
    public void SearchFreeSettler()
    {
        if (game.RaiderTrainingList.Count >= table.ItemList.Count || game.raidTimerActive) return;
        if (game.GameState == GameStateType.Protection) return;
        var settler = table.Transform.GetNearestCharacterOfType(exceptionTypeList(), notFreeSettlers);
        if (settler == null) return;
        game.RaiderTrainingList.Add(settler);
        settler.SetCharacterType(CharacterType.Raider);
    }

    /// <summary>Runs every trainee to the take point; one standing there takes a ration unless it already carries one.</summary>
    public void RaiderTraining()
    {
        trainees.Clear();
        trainees.AddRange(game.RaiderTrainingList);
        var table = this.table;
        float speed = config.RaiderSpeed;
        foreach (var trainee in trainees)
        {
            var agent = trainee.RequireAgent();
            if (Vector3.Distance(trainee.Transform.Position, table.TakePoint.Position) > TakeReach)
            {
                agent.Speed = speed;
                agent.SetDestination(table.TakePoint.Position);
                trainee.CharacterAnimation("Run", speed);
                continue;
            }
            agent.ResetPath();
            trainee.CharacterAnimation("None", speed);
            if (trainee.ItemList.Count > 0) continue;
            var ration = Extensions.SelectItemDrop(table.ItemPoint, table.ItemList, ItemType.DryRation);
            if (ration != null) Extensions.AddItemToList(trainee.StackPoint, trainee.ItemList, ration, () => Training(trainee));
        }
    }

    /// <summary>The ration has landed: backpack on, off on a raid, the ration used up.</summary>
    public void Training(CharacterComponent raider)
    {
        var effects = SignalHub.Get<EffectCreateSignal>();
        raider.Backpack!.GameObject.SetActive(true);
        effects.Dispatch(raider.Backpack, EffectType.BackpackCreate, Vector3.Zero);
        effects.Dispatch(raider.ItemList[0].Transform, EffectType.BackpackCreate, Vector3.Zero);
        game.RaiderTrainingList.Remove(raider);
        game.RaiderList.Add(raider);
        raider.SetTargetStatus(false);
        raider.UpdateTimer(0);
        raider.ItemList[0].GameObject.Destroy();
        raider.ItemList.Clear();
    }

    /// <summary>An attack start sends every trainee back to idle; one whose ration is already flying still leaves when it lands.</summary>
    public void ResetTrainingList(bool status)
    {
        if (status) game.RaiderTrainingList.Clear();
    }
}
