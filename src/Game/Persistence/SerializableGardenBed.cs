namespace CampKeeper.Game;

/// <summary>One stored garden bed.</summary>
public class SerializableGardenBed
{
    /// <summary>Growing time so far, in seconds.</summary>
    public float timer;

    /// <summary>What the bed was doing.</summary>
    public GardenBedStateType state;

    /// <summary>An empty entry, as the reader creates it.</summary>
    public SerializableGardenBed() { }

    /// <summary>The entry of a live bed.</summary>
    public SerializableGardenBed(GardenBedComponent bed)
    {
        timer = bed.Timer;
        state = bed.GardenBedState;
    }
}
