/*
 * Turns a sound id into a playable clip and into the level and pitch spread to play it at. Get
 * looks in a table with one slot per id and, on a miss, has Make run the matching recipe, which
 * synthesises the samples and stores the clip for later calls. Mix is independent of that table
 * and can be asked before or after Get. A new id needs an arm in Make, or Get throws; without one
 * in Mix it plays at 0.7 with a 0.04 spread.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The game's sounds, each made in code the first time it is asked for and kept for the process (they never change),
/// with the level and the pitch spread it plays at.
/// </summary>
internal static class SoundBank
{
    /// <summary>
    /// Indexed by the number behind the id, so each SoundId value must be at least 0 and below the
    /// number of names in the enum: with 28 names, slots 0 to 27.
    /// </summary>
    static readonly AudioClip[] clips = new AudioClip[Enum.GetValues<SoundId>().Length];

    /// <summary>The sound of <paramref name="id"/>.</summary>
    public static AudioClip Get(SoundId id)
    {
        // The lock spans both the check and the making, so two threads asking for the same new id
        // get one clip. If Make throws, the slot stays null and the next call tries again.
        lock (clips) return clips[(int)id] ??= Make(id);
    }

    /// <summary>How loud <paramref name="id"/> plays and how far its pitch may stray either way.</summary>
    public static (float Volume, float PitchVariation) Mix(SoundId id) => id switch
    {
        SoundId.PistolShot or SoundId.BurstRifleShot or SoundId.SmgShot => (0.55f, 0.06f),
        SoundId.ShotgunShot or SoundId.MachineGunShot => (0.65f, 0.05f),
        SoundId.AutoCannonShot => (0.75f, 0.04f),
        SoundId.BulletHit => (0.35f, 0.12f),
        SoundId.ZombieGroan => (0.45f, 0.15f),
        SoundId.ZombieBite => (0.8f, 0.08f),
        SoundId.ZombieDeath => (0.55f, 0.12f),
        SoundId.ScrapPickup or SoundId.SeedPickup or SoundId.RationPickup => (0.6f, 0.06f),
        SoundId.ButtonClick => (0.5f, 0.03f),
        SoundId.CountdownTick => (0.7f, 0f),
        SoundId.CampAmbience => (0.35f, 0f),
        SoundId.WaveStart or SoundId.DayWon or SoundId.Craft or SoundId.Purchase => (0.8f, 0f),
        _ => (0.7f, 0.04f),
    };

    /// <summary>
    /// Called only by Get when a slot is empty, as each call synthesises a fresh clip. The default
    /// arm makes an id without a recipe fail at its first request instead of leaving null in the
    /// table.
    /// </summary>
    static AudioClip Make(SoundId id) => id switch
    {
        SoundId.PistolShot => WeaponSounds.Pistol(),
        SoundId.BurstRifleShot => WeaponSounds.BurstRifle(),
        SoundId.ShotgunShot => WeaponSounds.Shotgun(),
        SoundId.SmgShot => WeaponSounds.Smg(),
        SoundId.MachineGunShot => WeaponSounds.MachineGun(),
        SoundId.AutoCannonShot => WeaponSounds.AutoCannon(),
        SoundId.BulletHit => WeaponSounds.BulletHit(),
        SoundId.ZombieGroan => ZombieSounds.Groan(),
        SoundId.ZombieBite => ZombieSounds.Bite(),
        SoundId.ZombieDeath => ZombieSounds.Death(),
        SoundId.ScrapPickup => CampSounds.ScrapPickup(),
        SoundId.SeedPickup => CampSounds.SeedPickup(),
        SoundId.RationPickup => CampSounds.RationPickup(),
        SoundId.Purchase => CampSounds.Purchase(),
        SoundId.Craft => CampSounds.Craft(),
        SoundId.CountdownTick => DaySounds.CountdownTick(),
        SoundId.WaveStart => DaySounds.WaveStart(),
        SoundId.DayWon => DaySounds.DayWon(),
        SoundId.ButtonClick => DaySounds.ButtonClick(),
        SoundId.CampAmbience => DaySounds.CampAmbience(),
        SoundId.SeedPlanted => CampSounds.SeedPlanted(),
        SoundId.RationGrown => CampSounds.RationGrown(),
        SoundId.GateOpen => CampSounds.GateOpen(),
        SoundId.SettlerArrives => CampSounds.SettlerArrives(),
        SoundId.FoodServed => CampSounds.FoodServed(),
        SoundId.RaiderLeaves => CampSounds.RaiderLeaves(),
        SoundId.RaidReturn => CampSounds.RaidReturn(),
        SoundId.Upgrade => CampSounds.Upgrade(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no sound is made for it"),
    };
}
