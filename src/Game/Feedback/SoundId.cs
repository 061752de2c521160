namespace CampKeeper.Game;

/// <summary>
/// Every sound of the game. Play one with <see cref="GameAudio.Play"/>; each is made in code by the content's sound
/// bank. Most are played by <see cref="GameSoundSystem"/> from what happens in the camp; the ones marked for the
/// garden and the settlers are there for their code to play where it happens.
/// </summary>
public enum SoundId
{
    /// <summary>A pistol shot.</summary>
    PistolShot,
    /// <summary>A shot of the burst rifle.</summary>
    BurstRifleShot,
    /// <summary>A shotgun blast, then the pump.</summary>
    ShotgunShot,
    /// <summary>A shot of the submachine gun.</summary>
    SmgShot,
    /// <summary>A shot of the machine gun.</summary>
    MachineGunShot,
    /// <summary>A shell of the auto cannon.</summary>
    AutoCannonShot,
    /// <summary>A bullet striking a zombie.</summary>
    BulletHit,
    /// <summary>A zombie groaning as it comes.</summary>
    ZombieGroan,
    /// <summary>A zombie's bite.</summary>
    ZombieBite,
    /// <summary>A zombie's last groan and fall.</summary>
    ZombieDeath,
    /// <summary>Scrap into the wallet.</summary>
    ScrapPickup,
    /// <summary>A seed bag onto the survivor's stack.</summary>
    SeedPickup,
    /// <summary>A dry ration onto the survivor's stack.</summary>
    RationPickup,
    /// <summary>Scrap paid in a hold-to-buy zone.</summary>
    Purchase,
    /// <summary>The craft machine making a weapon.</summary>
    Craft,
    /// <summary>One of the countdown's last seconds.</summary>
    CountdownTick,
    /// <summary>A wave starting.</summary>
    WaveStart,
    /// <summary>The last zombie of the wave down: the day is won.</summary>
    DayWon,
    /// <summary>A button clicked.</summary>
    ButtonClick,
    /// <summary>The quiet camp at night: wind, crickets, the fire. A loop.</summary>
    CampAmbience,
    /// <summary>Garden: a seed goes into a bed.</summary>
    SeedPlanted,
    /// <summary>Garden: a bed has grown a dry ration.</summary>
    RationGrown,
    /// <summary>Settlers: the gate swings open.</summary>
    GateOpen,
    /// <summary>Settlers: a newcomer is let in.</summary>
    SettlerArrives,
    /// <summary>Settlers: a ration laid on a table.</summary>
    FoodServed,
    /// <summary>Settlers: a raider packs his backpack and leaves.</summary>
    RaiderLeaves,
    /// <summary>Settlers: a raider is back and drops his loot.</summary>
    RaidReturn,
    /// <summary>A tent, table or garden upgraded.</summary>
    Upgrade,
}
