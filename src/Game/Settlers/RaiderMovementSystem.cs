using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The raid itself: every raider away runs to a random spot in the ring round the camp, picks up one piece of
/// scrap, runs back to the raiders' table and drops it at the take point, then turns idle again.
/// </summary>
public sealed class RaiderMovementSystem : GameSystem
{
    const float TakeReach = 1f;
    /// <summary>The raid ring is widened by this on both sides.</summary>
    const float RingMargin = 3f;
    /// <summary>How near its spot a raider counts as there: an agent that stops on it may still read a hair's breadth off.</summary>
    const float ArriveSlack = 0.01f;

    readonly List<CharacterComponent> raiders = new();

    /// <summary>The scrap a raider brings back.</summary>
    public required Template trashPrefab { get; init; }

    RaidersTableComponent table => game.RequireRaidersTable();

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        raiders.Clear();
        raiders.AddRange(game.RaiderList);
        foreach (var raider in raiders)
        {
            // a raider under way does not stop for the settlers standing about the camp: two of them could wedge it
            // between them for good, and the raid would never end
            raider.RequireAgent().HoldsGround = true;
            if (Time.GameTime < raider.Timer) continue;
            if (Extensions.GetItemCountOfType(raider.ItemList, ItemType.Trash) > 0) ReturnToBase(raider);
            else SearchTrash(raider);
        }
    }

    /// <summary>Heads out when no spot is chosen; once there, picks up a piece of scrap and turns for home next frame.</summary>
    public void SearchTrash(CharacterComponent raider)
    {
        if (!raider.IsDestinationSelected)
        {
            ChooseDestination(raider);
            return;
        }
        var agent = raider.RequireAgent();
        if (agent.RemainingDistance > agent.StoppingDistance + ArriveSlack) return;
        raider.UpdateTimer(Time.GameTime + config.GetRaidTime(0));
        raider.SetTargetStatus(false);
        agent.ResetPath();
        raider.CharacterAnimation("None", agent.Speed);
        var scrap = trashPrefab.Instantiate<ItemComponent>(raider.StackPoint);
        scrap.collected = true;
        Extensions.AddItemToList(raider.StackPoint, raider.ItemList, scrap);
    }

    /// <summary>Runs to a random spot of the raid ring.</summary>
    public void ChooseDestination(CharacterComponent raider)
    {
        var agent = raider.RequireAgent();
        agent.Speed = config.RaiderSpeed;
        agent.SetDestination(GetRandomPosition());
        raider.SetTargetStatus(true);
        raider.CharacterAnimation("Run", agent.Speed);
    }

    /// <summary>A spot between inner − 3 and outer + 3 from the world origin, drawn in the square of half-width outer; the origin itself when it already lies in the ring.</summary>
    public Vector3 GetRandomPosition()
    {
        var ring = config.RaiderDistance;
        var p = Vector3.Zero;
        while (p.Length() < ring.X - RingMargin || p.Length() > ring.Y + RingMargin)
            p = new Vector3(Rand.Range(-ring.Y, ring.Y), 0, Rand.Range(-ring.Y, ring.Y));
        return p;
    }

    /// <summary>Runs home with the scrap; at the take point drops it and turns idle.</summary>
    public void ReturnToBase(CharacterComponent raider)
    {
        var agent = raider.RequireAgent();
        var takePoint = table.TakePoint.Position;
        if (Vector3.Distance(raider.Transform.Position, takePoint) > TakeReach)
        {
            agent.Speed = config.RaiderSpeed;
            agent.SetDestination(takePoint);
            raider.CharacterAnimation("TakeRun", config.RaiderSpeed);
            return;
        }
        agent.ResetPath();
        raider.CharacterAnimation("Take", config.RaiderSpeed);
        ItemDrop(raider);
        ResetRaider(raider);
    }

    /// <summary>The topmost scrap comes off the raider's back onto the ground below it, loose for the survivor or the sweep.</summary>
    public void ItemDrop(CharacterComponent raider)
    {
        var scrap = Extensions.SelectItemDrop(raider.StackPoint, raider.ItemList, ItemType.Trash);
        if (scrap == null) return;
        var position = scrap.Transform.Position;
        scrap.Transform.Position = new Vector3(position.X, 0, position.Z);
        scrap.collected = false;
        SignalHub.Get<EffectCreateSignal>().Dispatch(scrap.Transform, EffectType.RaidTrash, Vector3.Zero);
    }

    /// <summary>Backpack off, out of the raid, idle from the next frame.</summary>
    public void ResetRaider(CharacterComponent raider)
    {
        raider.Backpack!.GameObject.SetActive(false);
        game.RaiderList.Remove(raider);
        raider.RequireAgent().HoldsGround = false;
        raider.SetTargetStatus(false);
        raider.UpdateTimer(0);
        raider.SetCharacterType(CharacterType.Raider);
    }
}
