using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>Keeps its camera at a fixed offset behind and above a target, easing after it.</summary>
internal sealed class DemoFollowCamera : Component
{
    /// <summary>What the camera follows.</summary>
    public Transform Target { get; set; }

    /// <summary>Where the camera sits relative to the target.</summary>
    public Vector3 Offset { get; set; } = new(0f, 12f, -10f);

    /// <summary>How quickly it catches up (per second).</summary>
    public float Sharpness { get; set; } = 6f;

    protected override void Start() => Place(1f);

    protected override void LateUpdate() => Place(1f - MathF.Exp(-Sharpness * Time.DeltaTime));

    void Place(float blend)
    {
        if (Target == null) return;
        var focus = Target.Position + new Vector3(0f, 0.8f, 0f);
        Transform.Position = Vector3.Lerp(Transform.Position, focus + Offset, blend);
        Transform.LookAt(Transform.Position - Offset);
    }
}
