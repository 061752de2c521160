using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Benchmark;

/// <summary>Walks its object round a circle, facing the way it goes: the render benchmark's moving crowd.</summary>
internal sealed class BenchWanderer : Component
{
    /// <summary>Centre of the circle on the ground.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Radius of the circle.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Walking speed in units per second; negative walks the other way round.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Where on the circle it starts, in radians.</summary>
    public float Angle { get; set; }

    protected override void Update()
    {
        Angle += Speed / Radius * Time.DeltaTime;
        var offset = new Vector3(MathF.Cos(Angle), 0f, MathF.Sin(Angle)) * Radius;
        var heading = new Vector3(-MathF.Sin(Angle), 0f, MathF.Cos(Angle)) * MathF.Sign(Speed);
        Transform.SetPositionAndRotation(Centre + offset, Rotations.LookRotation(heading, Vector3.UnitY));
    }
}
