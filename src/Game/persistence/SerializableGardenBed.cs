namespace CampKeeper.Game;

/// <summary>One stored garden bed.</summary>
public class SerializableGardenBed
{
    /// <summary>Growing time so far, in seconds.</summary>
    public float timer;

    /// <summary>What the bed was doing.</summary>
    public GardenBedStateType state;
}
