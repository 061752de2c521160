using System.Numerics;

namespace CampKeeper.Game;

/// <summary>
/// A stored snapshot of a run, kept inside <see cref="PlayerData"/> as JSON. Field names and their order are
/// the stored format; the loading systems read it back field by field at the next scene start.
/// </summary>
public class SerializableGame
{
    /// <summary>The first-launch sequence has already run for this save.</summary>
    public bool isGameLaunch;

    /// <summary>Index of the crafted weapon.</summary>
    public int weaponLevel;

    /// <summary>Scrap in the wallet.</summary>
    public int trashCount;

    /// <summary>Index of the current tutorial step.</summary>
    public int tutorialLevel;

    /// <summary>The tutorial is finished.</summary>
    public bool tutorialCompleted;

    /// <summary>The defenders' table is shown.</summary>
    public bool defenderTableActive;

    /// <summary>The craft machine is shown.</summary>
    public bool weaponTableActive;

    /// <summary>The first garden's purchase zone is shown.</summary>
    public bool gardenActive;

    /// <summary>The raiders' table's purchase zone is shown.</summary>
    public bool raiderTableActive;

    /// <summary>The seed warehouse's pickup is shown.</summary>
    public bool warehouseActive;

    /// <summary>Level of the first garden.</summary>
    public int gardenLevel;

    /// <summary>The first garden's beds, in the garden's bed order.</summary>
    public List<SerializableGardenBed>? beds;

    /// <summary>Level of the defenders' table.</summary>
    public int defenderTableLevel;

    /// <summary>Level of the raiders' table.</summary>
    public int raiderTableLevel;

    /// <summary>Dry rations lying on the defenders' table.</summary>
    public int defenderTableMRECount;

    /// <summary>Dry rations lying on the raiders' table.</summary>
    public int raiderTableMRECount;

    /// <summary>Seed bags left in the warehouse.</summary>
    public int waveHouseSeedsLeft;

    /// <summary>Waves survived.</summary>
    public int waveCompleted;

    /// <summary>Phase of the wave timer.</summary>
    public WaveTimerState waveTimerActive;

    /// <summary>Seconds left on the wave countdown.</summary>
    public float waveTimer;

    /// <summary>A raid is under way.</summary>
    public bool raidTimerActive;

    /// <summary>Seconds left on the raid countdown.</summary>
    public float raidTimer;

    /// <summary>Zombies killed in total.</summary>
    public int zombieKilled;

    /// <summary>The survivor's world position.</summary>
    public Vector3 playerPosition;

    /// <summary>The settlers working as raiders or defenders.</summary>
    public List<SerializableCharacter>? characters;

    /// <summary>The survivor's carried stack, bottom first.</summary>
    public List<SerilizableItem>? playerItems;

    /// <summary>Items lying loose in the world.</summary>
    public List<SerilizableItem>? worldItems;

    /// <summary>The raiders' table may receive dry rations.</summary>
    public bool raiderTableEnabled;
}
