using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Turns its bone so that the aim axis points at the weighted average of its sources' positions,
/// blended with the bone's rest rotation by <see cref="Weight"/>. The rest rotation is what the bone holds
/// when nothing aims it: its pose when the constraint first ran, or whatever a pose driver wrote this frame.
/// Inactive, the bone goes back to rest.
/// </summary>
public sealed class AimConstraint : Component
{
    readonly List<ConstraintSource> sources = new();
    Quaternion rest, written;
    bool hasRest;
    float weight = 1f;

    /// <summary>How far the bone turns from rest toward the aim, 0 to 1.</summary>
    public float Weight { get => weight; set => weight = Math.Clamp(value, 0f, 1f); }

    /// <summary>Switches the aiming on or off; off leaves the bone at rest.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>The bone's local axis that points at the target.</summary>
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    /// <summary>The bone's local axis kept as close to <see cref="WorldUp"/> as the aim allows.</summary>
    public Vector3 UpAxis { get; set; } = Vector3.UnitY;

    /// <summary>The world direction the bone's up axis leans toward.</summary>
    public Vector3 WorldUp { get; set; } = Vector3.UnitY;

    /// <summary>Number of sources.</summary>
    public int SourceCount => sources.Count;

    /// <summary>Adds a source and returns its index.</summary>
    public int AddSource(Transform source, float weight = 1f)
    {
        sources.Add(new ConstraintSource(source, weight));
        return sources.Count - 1;
    }

    /// <summary>Replaces the source at an index; the index one past the last appends.</summary>
    public void SetSource(int index, Transform source, float weight = 1f)
    {
        if (index == sources.Count) sources.Add(new ConstraintSource(source, weight));
        else sources[index] = new ConstraintSource(source, weight);
    }

    /// <summary>The source at an index.</summary>
    public ConstraintSource GetSource(int index) => sources[index];

    /// <summary>The weighted average of the live sources' positions; false when no source counts.</summary>
    public bool TryGetAimPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        float total = 0f;
        foreach (var (source, w) in sources)
        {
            if (source == null || source.GameObject.IsDestroyed || w <= 0f) continue;
            point += source.Position * w;
            total += w;
        }
        if (total <= 0f) return false;
        point /= total;
        return true;
    }

    protected internal override void OnEnable() => Animation.Current.AimConstraints.Add(this);

    protected internal override void OnDisable() => EngineHost.Current?.FindModule<Animation>()?.AimConstraints.Remove(this);

    internal void Apply()
    {
        var bone = Transform;
        // a rotation other than ours means something posed the bone this frame: that is the new rest
        if (!hasRest || bone.LocalRotation != written)
        {
            rest = bone.LocalRotation;
            hasRest = true;
        }
        bone.LocalRotation = IsActive && weight > 0f && TryAim(bone, out var aimed)
            ? Quaternion.Slerp(rest, aimed, weight)
            : rest;
        written = bone.LocalRotation;
    }

    bool TryAim(Transform bone, out Quaternion local)
    {
        local = rest;
        if (!TryGetAimPoint(out var point)) return false;
        var direction = point - bone.Position;
        if (direction.LengthSquared() < 1e-10f) return false;
        // world rotation that carries the bone's aim axis onto the direction, then into the parent's space
        var world = Rotations.LookRotation(direction, WorldUp) * Quaternion.Inverse(Rotations.LookRotation(AimAxis, UpAxis));
        local = bone.Parent == null ? world : Quaternion.Inverse(bone.Parent.Rotation) * world;
        return true;
    }
}
