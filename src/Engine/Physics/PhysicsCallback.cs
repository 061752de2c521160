namespace CampKeeper.Engine;

/// <summary>The physics notifications a component class can override; a phase shifts the enter flag.</summary>
[Flags]
internal enum PhysicsCallback
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
    /// <summary>Not yet looked up for the component.</summary>
    Unknown = 64,
}
