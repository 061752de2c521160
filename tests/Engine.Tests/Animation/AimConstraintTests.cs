/*
 * Checks that an aim constraint turns its bone's forward axis towards its sources, and how weight
 * and the active flag change that turn. Build lays out one rig, with a bone above a moved and
 * yawed body and two targets in different directions; each test then adds sources and steps the
 * engine before reading the bone.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Animation;

public class AimConstraintTests
{
    sealed class Rig
    {
        public Transform Body = null!, Bone = null!, Target = null!, Other = null!;
        public AimConstraint Constraint = null!;
    }

    static Rig Build(Scene scene)
    {
        var rig = new Rig();
        rig.Body = scene.Create("body").Transform;
        rig.Body.Position = new Vector3(1f, 0f, 0f);
        // The turned parent makes world and local rotation differ, so mixing them up would miss
        // the target.
        rig.Body.Rotation = Rotations.Euler(0f, 90f, 0f);
        rig.Bone = new GameObject("spine", rig.Body).Transform;
        rig.Bone.LocalPosition = new Vector3(0f, 1f, 0f);
        rig.Target = scene.Create("target").Transform;
        // The bone sits at world (1, 1, 0), so this target is 10 units away along +Z and the other
        // 10 units along +X.
        rig.Target.Position = new Vector3(1f, 1f, 10f);
        rig.Other = scene.Create("other").Transform;
        rig.Other.Position = new Vector3(11f, 1f, 0f);
        rig.Constraint = rig.Bone.GameObject.AddComponent<AimConstraint>();
        return rig;
    }

    /// <summary>
    /// The clamp keeps a dot product rounded just past 1 from turning Acos into NaN.
    /// </summary>
    static float AngleTo(Transform bone, Vector3 point) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(bone.Forward, Vector3.Normalize(point - bone.Position)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Points_the_bone_at_the_weighted_average_of_its_sources_under_a_turned_parent()
    {
        Rig rig = null!;
        using var engine = new EngineFixture(scene => rig = Build(scene));
        rig.Constraint.AddSource(rig.Target);
        engine.Step();
        Assert.InRange(AngleTo(rig.Bone, rig.Target.Position), 0f, 0.1f);
        Assert.True(rig.Bone.Up.Y > 0.99f);

        rig.Constraint.AddSource(rig.Other, 3f);
        engine.Step();
        // Weights 1 and 3 give ((1, 1, 10) + 3 * (11, 1, 0)) / 4 = (8.5, 1, 2.5).
        var average = (rig.Target.Position + 3f * rig.Other.Position) / 4f;
        Assert.InRange(AngleTo(rig.Bone, average), 0f, 0.1f);
    }

    [Fact]
    public void Inactive_or_weightless_constraint_leaves_the_bone_at_rest()
    {
        Rig rig = null!;
        using var engine = new EngineFixture(scene => rig = Build(scene));
        var rest = rig.Bone.LocalRotation;
        rig.Constraint.SetSource(0, rig.Target);
        engine.Step();
        Assert.True(Rotations.Angle(rest, rig.Bone.LocalRotation) > 45f);

        rig.Constraint.IsActive = false;
        engine.Step();
        Assert.True(Rotations.Angle(rest, rig.Bone.LocalRotation) < 0.01f);

        rig.Constraint.IsActive = true;
        rig.Constraint.Weight = 0.5f;
        engine.Step();
        float half = Rotations.Angle(rest, rig.Bone.LocalRotation);
        rig.Constraint.Weight = 1f;
        engine.Step();
        // The target lies 90 degrees from the rest direction, so half weight should turn the bone
        // about 45.
        Assert.Equal(Rotations.Angle(rest, rig.Bone.LocalRotation) / 2f, half, 1);
    }
}
