using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Done as soon as new loose scrap lies in the camp, such as a returning raider's loot, or a raid under way during
/// the step has ended (its loot may be swept into the wallet before the step sees it lying). Scrap the survivor
/// left lying before the step began does not count, or the step would pass before any raid. While no raid can
/// start, the arrow and the hint say what it lacks: a ration on the raiders' table, or raiders to eat it.
/// </summary>
public sealed class RaidersWaitStep : TutorialStep
{
    readonly HashSet<ItemComponent> before = new();
    readonly List<ItemComponent> items = new();
    readonly TourSupply supply = new();
    bool raidSeen;

    /// <inheritdoc/>
    public override void Enter()
    {
        before.Clear();
        raidSeen = false;
        foreach (var item in LooseScrap()) before.Add(item);
        Update();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        foreach (var item in LooseScrap())
            if (!before.Contains(item))
            {
                Complete();
                return;
            }
        bool raiding = GameData.RaiderList.Count > 0;
        if (raidSeen && !raiding)
        {
            Complete();
            return;
        }
        raidSeen |= raiding;
        Guide(raiding ? default : WhatARaidLacks());
    }

    /// <inheritdoc/>
    public override void Exit() => before.Clear();

    TourErrand WhatARaidLacks()
    {
        var table = Level.raidersTable ?? throw new InvalidOperationException("The level has no raiders' table.");
        if (table.ItemList.Count == 0)
        {
            var feed = supply.Feed(GameData, table);
            return feed.Hint == null ? new(feed.Target, "Put a ration on the raiders' table, not the defenders'") : feed;
        }
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType is CharacterType.Raider or CharacterType.RaiderIdle) return new(null, null);
        return new(Level.gates?.Transform, "Open the gate to let raiders in");
    }

    List<ItemComponent> LooseScrap()
    {
        items.Clear();
        Scene.Current.FindAll(items);
        items.RemoveAll(item => item.ItemType != ItemType.Trash || item.collected);
        return items;
    }
}
