namespace CampKeeper.Game;

/// <summary>
/// The first run's guided tour. Each step starts from what the one before leaves: the scrap lying about (at least
/// 3 a pile) pays for the gun, the first garden beds and the defenders' table, the warehouse's three bags fill the
/// three beds, their rations feed both tables (the defenders' first, while the raiders' refuses, so none is left
/// short), the gate lets the newcomers in, a raid brings scrap home, and the first wave closes the tour.
/// </summary>
internal static class TutorialSteps
{
    /// <summary>A fresh copy of the step list: steps keep their own state while they run.</summary>
    public static List<TutorialStep> Build() =>
    [
        new CollectScrap { HasLabel = true, Label = "Walk over the scrap to pick it up" },
        new WeaponCraftStep { HasLabel = true, Label = "Gather scrap, then stand still at the machine", craftAmmountRequired = 1 },
        new GardenUnlockStep { HasLabel = true, Label = "Stand still on the garden's pad to open beds" },
        new SeedPickupStep { HasLabel = true, Label = "Fetch seed bags from the warehouse" },
        new SeedPlantStep { HasLabel = true, Label = "Walk onto each empty bed to plant a bag" },
        new MRECollectingStep { HasLabel = true, Label = "Potatoes grow into rations: pick them up" },
        new UnlockDefendersTable { HasLabel = true, Label = "Stand still on the pad to build the defenders' table" },
        new FeedDefendersStep { HasLabel = true, Label = "Bring a ration to the defenders' table" },
        new FeedRaidersStep { HasLabel = true, Label = "Now put one on the raiders' table" },
        new TentStep { HasLabel = true, Label = "Newcomers are waiting: open the gate" },
        new RaidersWaitStep { HasLabel = true, Label = "Raiders eat, then bring scrap home from a raid" },
        new BaseDefendStep { HasLabel = true, Label = "Zombies are coming! Your gun fires by itself" },
    ];
}
