using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>Walks its object over the ground as the joystick leans, turning to face the way it goes.</summary>
internal sealed class DemoWalker : Component
{
    /// <summary>The stick that steers.</summary>
    public Joystick Joystick { get; set; }

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>How far from the middle of the meadow it may go.</summary>
    public float Bounds { get; set; } = 11f;

    protected override void Update()
    {
        var lean = Joystick?.Direction ?? Vector2.Zero;
        if (lean.LengthSquared() < 1e-4f) return;
        // stick up walks away from the camera (+Z), stick right walks right (+X)
        var heading = new Vector3(lean.X, 0f, lean.Y);
        var position = Transform.Position + heading * Speed * Time.DeltaTime;
        position.X = Math.Clamp(position.X, -Bounds, Bounds);
        position.Z = Math.Clamp(position.Z, -Bounds, Bounds);
        var facing = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(heading, Vector3.UnitY), 720f * Time.DeltaTime);
        Transform.SetPositionAndRotation(position, facing);
    }
}
