using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A figure made of shapes, standing on its object's origin and facing +Z: legs hinged at the hips, a body
/// (torso, head, arms hinged at the shoulders) that the pose driver bobs and tips, and the attachment points
/// a character needs.
/// </summary>
internal sealed class CharacterBody
{
    const float HipHeight = 0.75f, ShoulderHeight = 1.38f;

    /// <summary>Builds the figure under <paramref name="root"/> in the given colours.</summary>
    public CharacterBody(Transform root, Color shirt, Color trousers, Color skin, Color hair)
    {
        LeftLeg = Limb(root, "Leg Left", new Vector3(-0.14f, HipHeight, 0), new Vector3(0.22f, HipHeight, 0.24f), trousers);
        RightLeg = Limb(root, "Leg Right", new Vector3(0.14f, HipHeight, 0), new Vector3(0.22f, HipHeight, 0.24f), trousers);
        Body = Props.Node("Body", root, Vector3.Zero).Transform;
        Props.Box(Body, "Torso", new Vector3(0, 1.08f, 0), new Vector3(0.56f, 0.66f, 0.32f), shirt, shadow: true);
        Props.Box(Body, "Belt", new Vector3(0, 0.78f, 0), new Vector3(0.58f, 0.1f, 0.34f), CampPalette.Charcoal);
        Head = Props.Node("Head", Body, new Vector3(0, 1.45f, 0)).Transform;
        Props.Sphere(Head, "Face", new Vector3(0, 0.18f, 0), new Vector3(0.4f, 0.42f, 0.4f), skin);
        Props.Sphere(Head, "Hair", new Vector3(0, 0.3f, -0.03f), new Vector3(0.42f, 0.26f, 0.42f), hair);
        Props.Box(Head, "Eyes", new Vector3(0, 0.2f, 0.19f), new Vector3(0.22f, 0.05f, 0.03f), CampPalette.Charcoal);
        LeftArm = Limb(Body, "Arm Left", new Vector3(-0.36f, ShoulderHeight, 0), new Vector3(0.16f, 0.6f, 0.18f), shirt, skin);
        RightArm = Limb(Body, "Arm Right", new Vector3(0.36f, ShoulderHeight, 0), new Vector3(0.16f, 0.6f, 0.18f), shirt, skin);
        // the hand of the weapon arm: +Z of the point runs along the arm, so a raised arm aims the weapon forward
        WeaponPoint = Props.Node("Weapon Point", RightArm, new Vector3(0, -0.62f, 0.05f)).Transform;
        WeaponPoint.LocalRotation = Rotations.Euler(90, 0, 0);
        StackPoint = Props.Node("Stack Point", Body, new Vector3(0, 0.85f, -0.42f)).Transform;
        AttackPoint = Props.Node("Attack Point", root, new Vector3(0, 2.1f, 0)).Transform;
        HealthPoint = Props.Node("Health Point", root, new Vector3(0, 2.35f, 0)).Transform;
    }

    /// <summary>Torso, head and arms; tips over when the character dies.</summary>
    public Transform Body { get; }

    /// <summary>The head.</summary>
    public Transform Head { get; }

    /// <summary>Left arm, hinged at the shoulder.</summary>
    public Transform LeftArm { get; }

    /// <summary>Right arm, the weapon arm.</summary>
    public Transform RightArm { get; }

    /// <summary>Left leg, hinged at the hip.</summary>
    public Transform LeftLeg { get; }

    /// <summary>Right leg.</summary>
    public Transform RightLeg { get; }

    /// <summary>Where the held weapon hangs, in the right hand.</summary>
    public Transform WeaponPoint { get; }

    /// <summary>Root of the carried stack, on the back.</summary>
    public Transform StackPoint { get; }

    /// <summary>Anchor of a damage number over the head.</summary>
    public Transform AttackPoint { get; }

    /// <summary>Anchor of the health number, a little higher.</summary>
    public Transform HealthPoint { get; }

    /// <summary>A pose driver that animates these parts from <paramref name="animator"/>.</summary>
    public PoseDriver Driver(Animator animator) => new()
    {
        Animator = animator, Body = Body, Head = Head, LeftArm = LeftArm, RightArm = RightArm, WeaponArm = RightArm,
        LeftLeg = LeftLeg, RightLeg = RightLeg,
        MovingStates = ["Run", "PistolRun", "TakeRun", "Walk"], MoveParameter = "IsMoving",
        AimStates = ["Pistol", "PistolRun"], AimParameter = "Aim", DeathState = "Death",
    };

    /// <summary>A limb hinged at <paramref name="joint"/>, hanging down; the last quarter takes <paramref name="end"/> (a hand) if given.</summary>
    static Transform Limb(Transform parent, string name, Vector3 joint, Vector3 size, Color color, Color? end = null)
    {
        var hinge = Props.Node(name, parent, joint).Transform;
        Props.Box(hinge, "Part", new Vector3(0, -size.Y / 2, 0), size, color);
        if (end is Color hand) Props.Box(hinge, "Hand", new Vector3(0, -size.Y - 0.06f, 0), new Vector3(size.X * 0.9f, 0.14f, size.Z * 0.9f), hand);
        return hinge;
    }
}
