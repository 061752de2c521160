using System.Collections.ObjectModel;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The zombie templates, named as the zombie tuning names them. Each is a shambling figure of simple shapes:
/// greenish skin, torn clothes, arms held forward, and a pose driver that turns the "Walk", "Attack" and
/// "Death" states into a stagger, a raised claw and a fall backward.
/// </summary>
public static class ZombieTemplates
{
    static readonly Color Rot = Color.FromRgb(0x5E7F3A);
    static readonly Color Eye = Color.FromRgb(0xF4E04D);
    static readonly Color Wound = Color.FromRgb(0x8E2F2B);

    static readonly ZombieLook[] Looks =
    [
        new("Walker", 1f, 1f, CampPalette.Zombie, Color.FromRgb(0x6D7FA3), Color.FromRgb(0x4A4E69), 1.1f, 0.4f),
        new("Runner", 0.92f, 0.85f, Color.FromRgb(0x9CC46B), Color.FromRgb(0xB5654A), Color.FromRgb(0x3C4A3E), 1.8f, 0.35f),
        new("Brute", 1.25f, 1.45f, Color.FromRgb(0x7AA250), Color.FromRgb(0x8C7B5A), Color.FromRgb(0x3B3B4F), 0.8f, 0.55f),
    ];

    static readonly int AttackAnimationID = Animator.StringToHash("AttackAnimationID");

    static readonly ReadOnlyDictionary<string, Template> byName = Looks.ToDictionary(look => look.Name, Pooled).AsReadOnly();

    /// <summary>The animator states every zombie moves between.</summary>
    public static readonly AnimatorController Animations = new("Walk", "Attack", "Death");

    /// <summary>The names of the zombie templates.</summary>
    public static IEnumerable<string> Names => byName.Keys;

    /// <summary>The template named <paramref name="name"/>, or null.</summary>
    public static Template? Find(string? name) => name != null && byName.TryGetValue(name, out var template) ? template : null;

    // a wave's zombies are the last wave's, handed out again: building thousands in a fight stalls it for collections
    static Template Pooled(ZombieLook look)
    {
        Template template = null!;
        template = new Template("Zombie " + look.Name, () => Build(look)) { Pooled = true, Restore = root => Restore(root, template) };
        return template;
    }

    // what a zombie's life changes beyond the engine's own state: its walk sets the agent's speed, its bites the variant
    static void Restore(GameObject root, Template template)
    {
        root.GetRequiredComponent<NavAgent>().Speed = template.Get<NavAgent>().Speed;
        Prime(root.GetRequiredComponent<Animator>());
    }

    // the bite's variant starts at the first one; set as the zombie is made, its storage comes with it instead of with
    // its first bite, which in a big crowd comes in the thick of the fight
    static void Prime(Animator animator) => animator.SetInteger(AttackAnimationID, 0);

    static GameObject Build(ZombieLook look)
    {
        var root = new GameObject("Zombie " + look.Name);
        var figure = new GameObject("figure", root.Transform);
        figure.Transform.LocalScale = new Vector3(look.Scale * look.Girth, look.Scale, look.Scale * look.Girth);

        var body = Part("body", figure.Transform, new Vector3(0, 0.95f, 0));
        Box(body, new Vector3(0, 0.3f, 0), new Vector3(0.56f, 0.62f, 0.32f), look.Shirt);
        // rips in the shirt show the skin, a ragged hem hangs below it
        Box(body, new Vector3(0.12f, 0.38f, 0.165f), new Vector3(0.16f, 0.12f, 0.01f), look.Skin);
        Box(body, new Vector3(-0.15f, 0.16f, 0.165f), new Vector3(0.1f, 0.16f, 0.01f), Wound);
        Box(body, new Vector3(-0.16f, -0.04f, 0.0f), new Vector3(0.16f, 0.1f, 0.3f), look.Shirt);
        Box(body, new Vector3(0.14f, -0.06f, 0.05f), new Vector3(0.12f, 0.14f, 0.24f), look.Shirt);
        Box(body, new Vector3(0, -0.1f, 0), new Vector3(0.5f, 0.18f, 0.28f), look.Trousers);

        var head = Part("head", body.Transform, new Vector3(0, 0.66f, 0.04f));
        head.Transform.LocalRotation = Rotations.Euler(12, 0, 8); // lolling to one side
        Sphere(head, new Vector3(0, 0.16f, 0), new Vector3(0.36f, 0.38f, 0.36f), look.Skin);
        Box(head, new Vector3(0.08f, 0.2f, 0.17f), new Vector3(0.07f, 0.05f, 0.03f), Eye);
        Box(head, new Vector3(-0.08f, 0.19f, 0.17f), new Vector3(0.07f, 0.04f, 0.03f), Eye);
        Box(head, new Vector3(0, 0.05f, 0.16f), new Vector3(0.16f, 0.05f, 0.04f), Rot);
        Box(head, new Vector3(-0.1f, 0.3f, 0.02f), new Vector3(0.12f, 0.06f, 0.2f), Rot);

        var leftArm = Arm("leftArm", body.Transform, -1, look);
        var rightArm = Arm("rightArm", body.Transform, 1, look);
        // the legs hang from the body, so the whole figure topples when it dies
        var leftLeg = Leg("leftLeg", body.Transform, -1, look);
        var rightLeg = Leg("rightLeg", body.Transform, 1, look);

        var attackPoint = Part("attackPoint", root.Transform, new Vector3(0, 2.1f * look.Scale, 0));
        var animator = root.AddComponent(new Animator { Controller = Animations });
        Prime(animator);
        var agent = root.AddComponent(new NavAgent { Radius = look.Radius });
        root.AddComponent(new CapsuleCollider
        {
            IsTrigger = true, Radius = look.Radius, Height = 1.9f * look.Scale, Center = new Vector3(0, 0.95f * look.Scale, 0),
        });
        root.AddComponent(new PoseDriver
        {
            Animator = animator, Body = body.Transform, Head = head.Transform,
            LeftArm = leftArm, RightArm = rightArm, LeftLeg = leftLeg, RightLeg = rightLeg, WeaponArm = rightArm,
            // the claw goes up for the bite; the arms barely swing in the shamble
            MovingStates = ["Walk"], AimStates = ["Attack"], DeathState = "Death", ArmSwing = 8, LegSwing = 26, BobHeight = 0.05f,
            StrideRate = look.StrideRate, FallAngle = -90, FallTime = 0.5f,
        });
        root.AddComponent(new CharacterComponent
        {
            CharacterType = CharacterType.Zombie, Animator = animator, Agent = agent, AttackPoint = attackPoint.Transform,
            HealthPoint = attackPoint.Transform,
        });
        return root;
    }

    // arms held out in front, sleeves torn off at the elbow
    static Transform Arm(string name, Transform body, int side, ZombieLook look)
    {
        var shoulder = Part(name, body, new Vector3(side * 0.36f, 0.54f, 0));
        shoulder.Transform.LocalRotation = Rotations.Euler(-80, side * -6, 0);
        Box(shoulder, new Vector3(0, -0.16f, 0), new Vector3(0.17f, 0.3f, 0.17f), look.Shirt);
        Box(shoulder, new Vector3(0, -0.44f, 0), new Vector3(0.13f, 0.3f, 0.13f), look.Skin);
        Box(shoulder, new Vector3(0, -0.62f, 0.02f), new Vector3(0.15f, 0.08f, 0.1f), Rot);
        return shoulder.Transform;
    }

    static Transform Leg(string name, Transform body, int side, ZombieLook look)
    {
        var hip = Part(name, body, new Vector3(side * 0.14f, -0.1f, 0));
        Box(hip, new Vector3(0, -0.32f, 0), new Vector3(0.2f, 0.62f, 0.22f), look.Trousers);
        // one trouser leg ripped short
        if (side > 0) Box(hip, new Vector3(0, -0.68f, 0), new Vector3(0.13f, 0.12f, 0.13f), look.Skin);
        Box(hip, new Vector3(0, -0.8f, 0.05f), new Vector3(0.2f, 0.1f, 0.3f), CampPalette.Charcoal);
        return hip.Transform;
    }

    static GameObject Part(string name, Transform parent, Vector3 position)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        return part;
    }

    static void Box(GameObject part, Vector3 offset, Vector3 size, Color color) =>
        part.AddComponent(new Shape { Kind = ShapeKind.Box, Offset = offset, Size = size, Color = color });

    static void Sphere(GameObject part, Vector3 offset, Vector3 size, Color color) =>
        part.AddComponent(new Shape { Kind = ShapeKind.Sphere, Offset = offset, Size = size, Color = color, CastsShadow = true });
}
