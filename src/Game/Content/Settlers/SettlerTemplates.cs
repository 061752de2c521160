/*
 * Builds the figures of settlers and of the newcomers waiting to become them, from one table of
 * looks per role. Each look yields a settler template and a newcomer template, both dressed by the
 * same gear method, so the two match. A settler's builder makes the body, adds the gear and then
 * has Character wire up the animation, navigation, hunger mark and character component. A newcomer
 * gets only an animator, its driver and a queue component that points to its settler template. The
 * static fields depend on their order in the source: looks first, then settlers, then newcomers.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The settlers and the newcomers who become them. Defenders wear a helmet and a vest and carry the camp's gun;
/// raiders wear a cap and a scarf and show a backpack while away on a raid. A newcomer at the gate looks like
/// the settler it becomes, without gun or backpack, and walks with its bool "IsMoving".
/// </summary>
public static class SettlerTemplates
{
    /// <summary>The states every settler moves between; the defender and raider logic fires them by name.</summary>
    public static readonly AnimatorController Animations = new("None", "Run", "Pistol", "PistolRun", "Dazeded", "TakeRun", "Take", "Death");

    /// <summary>Health a settler carries until admission gives it the tuned one; restored settlers keep it.</summary>
    public const float TemplateHealth = 100f;

    /// <summary>
    /// Newcomers have this single state; their walking is driven by the bool named in
    /// MoveParameter, not by a change of state.
    /// </summary>
    static readonly AnimatorController QueueAnimations = new("Idle");
    static readonly Color Helmet = Color.FromRgb(0x5B6B3A);
    static readonly Color Vest = Color.FromRgb(0x3F4A2E);
    static readonly Color Canvas = Color.FromRgb(0xA86B3C);
    static readonly Color Strap = Color.FromRgb(0x5A3A24);

    /// <summary>
    /// The order here sets the index in Defenders and in DefenderNewcomers. The table has to stay
    /// above those lists: static fields initialise from top to bottom, and a list built before its
    /// looks would read null and make the type fail to load.
    /// </summary>
    static readonly SettlerLook[] DefenderLooks =
    [
        new("Defender Green", Color.FromRgb(0x6E8B4E), Color.FromRgb(0x3B4A3A), CampPalette.Skin, CampPalette.DarkWood),
        new("Defender Sand", Color.FromRgb(0xB9A06A), Color.FromRgb(0x4A4E69), Color.FromRgb(0xC68B62), CampPalette.Charcoal),
    ];

    /// <summary>
    /// As with the defenders, index i here becomes Raiders[i] and RaiderNewcomers[i], and the name
    /// serves as both template name and object name.
    /// </summary>
    static readonly SettlerLook[] RaiderLooks =
    [
        new("Raider Red", Color.FromRgb(0xD9634C), Color.FromRgb(0x4B4038), CampPalette.Skin, Color.FromRgb(0xE0B04A)),
        new("Raider Violet", Color.FromRgb(0x8A6BBE), Color.FromRgb(0x3B4A63), Color.FromRgb(0xC68B62), CampPalette.Charcoal),
    ];

    /// <summary>The defender templates.</summary>
    public static readonly IReadOnlyList<Template> Defenders = DefenderLooks.Select(look => new Template(look.Name, () => Defender(look))).ToArray();

    /// <summary>The raider templates.</summary>
    public static readonly IReadOnlyList<Template> Raiders = RaiderLooks.Select(look => new Template(look.Name, () => Raider(look))).ToArray();

    /// <summary>The newcomers who become defenders, one per defender template.</summary>
    public static readonly IReadOnlyList<Template> DefenderNewcomers = Newcomers(DefenderLooks, Defenders, DefenderGear);

    /// <summary>The newcomers who become raiders, one per raider template.</summary>
    public static readonly IReadOnlyList<Template> RaiderNewcomers = Newcomers(RaiderLooks, Raiders, RaiderGear);

    static GameObject Defender(SettlerLook look)
    {
        var root = new GameObject(look.Name);
        var figure = new CharacterBody(root.Transform, look.Shirt, look.Trousers, look.Skin, look.Hair);
        DefenderGear(figure);
        Character(root, figure, CharacterType.Defender, backpack: null);
        return root;
    }

    /// <summary>
    /// The backpack is made here and not in RaiderGear, because that method also dresses the
    /// newcomers, who must not carry one.
    /// </summary>
    static GameObject Raider(SettlerLook look)
    {
        var root = new GameObject(look.Name);
        var figure = new CharacterBody(root.Transform, look.Shirt, look.Trousers, look.Skin, look.Hair);
        RaiderGear(figure);
        // One node holds all the pack's parts, so they can be shown or hidden together through the
        // transform handed to Character. It hangs from the body at negative z, the back, since the
        // cap's peak points to positive z.
        var backpack = Props.Node("Backpack", figure.Body, new Vector3(0, 1.08f, -0.3f)).Transform;
        Props.Box(backpack, "Pack", Vector3.Zero, new Vector3(0.48f, 0.56f, 0.26f), Canvas, shadow: true);
        // The flap is the pack's highest part: its top lies at 1.08 + 0.22 + 0.08 = 1.38 above the
        // body's origin. The stack point's height of 1.42 is chosen against that, so a taller pack
        // needs a higher stack point.
        Props.Box(backpack, "Flap", new Vector3(0, 0.22f, -0.03f), new Vector3(0.5f, 0.16f, 0.3f), Strap);
        Props.Box(backpack, "Pocket", new Vector3(0, -0.12f, -0.15f), new Vector3(0.32f, 0.2f, 0.06f), Strap);
        Props.Cylinder(backpack, "Bedroll", new Vector3(0, -0.34f, 0), new Vector3(0.56f, 0.16f, 0.16f), Color.FromRgb(0x4FA3A5));
        // scrap rides on top of the pack
        figure.StackPoint.LocalPosition = new Vector3(0, 1.42f, -0.32f);
        Character(root, figure, CharacterType.Raider, backpack);
        return root;
    }

    /// <summary>
    /// Adds what defenders and raiders have in common. The character component comes last because
    /// it takes references to the parts created before it; a null backpack marks a settler without
    /// one.
    /// </summary>
    static CharacterComponent Character(GameObject root, CharacterBody figure, CharacterType type, Transform? backpack)
    {
        var animator = root.AddComponent(new Animator { Controller = Animations });
        // The constraint starts inactive and sits on the body, not the root. The driver and the
        // character component receive this same instance, so switching it on through one is seen
        // by the other.
        var aim = figure.Body.GameObject.AddComponent(new AimConstraint { IsActive = false });
        var driver = figure.Driver(animator);
        driver.Aim = aim;
        root.AddComponent(driver);
        var agent = root.AddComponent(new NavAgent { Radius = 0.35f });
        // The mark is hidden at once so that a new settler shows no question mark before the first
        // update. HungerMark goes on the root, not on the object it switches off, and compares the
        // animator's state with the mark on each late update.
        var mark = Props.Node("Hunger Mark", root.Transform, new Vector3(0, 2.35f, 0));
        Props.Label(mark.Transform, "Question", Vector3.Zero, "?", 30, CampPalette.Sun);
        mark.SetActive(false);
        root.AddComponent(new HungerMark { Animator = animator, Mark = mark });
        return root.AddComponent(new CharacterComponent
        {
            CharacterType = type, Animator = animator, Agent = agent, AimConstraint = [aim], Backpack = backpack,
            StackPoint = figure.StackPoint, WeaponPoint = figure.WeaponPoint, AttackPoint = figure.AttackPoint,
            HealthPoint = figure.HealthPoint, Health = new HealthModel(TemplateHealth),
        });
    }

    /// <summary>
    /// Gear is parented to the head or the body, so it moves with that part of the figure. Whatever
    /// is added here appears on defender newcomers too.
    /// </summary>
    static void DefenderGear(CharacterBody figure)
    {
        Props.Sphere(figure.Head, "Helmet", new Vector3(0, 0.32f, 0), new Vector3(0.48f, 0.3f, 0.5f), Helmet, shadow: true);
        Props.Cylinder(figure.Head, "Helmet Brim", new Vector3(0, 0.28f, 0), new Vector3(0.54f, 0.04f, 0.56f), Helmet);
        Props.Box(figure.Body, "Vest", new Vector3(0, 1.1f, 0), new Vector3(0.6f, 0.5f, 0.36f), Vest);
    }

    /// <summary>
    /// The straps belong to the shared gear, so a raider newcomer wears them although it has no
    /// pack.
    /// </summary>
    static void RaiderGear(CharacterBody figure)
    {
        Props.Sphere(figure.Head, "Cap", new Vector3(0, 0.33f, 0), new Vector3(0.44f, 0.2f, 0.44f), Strap);
        Props.Box(figure.Head, "Cap Peak", new Vector3(0, 0.29f, 0.22f), new Vector3(0.3f, 0.04f, 0.16f), Strap);
        Props.Box(figure.Body, "Scarf", new Vector3(0, 1.38f, 0.02f), new Vector3(0.44f, 0.1f, 0.36f), CampPalette.Sun);
        Props.Box(figure.Body, "Strap Left", new Vector3(-0.16f, 1.1f, 0.165f), new Vector3(0.06f, 0.6f, 0.02f), Strap);
        Props.Box(figure.Body, "Strap Right", new Vector3(0.16f, 1.1f, 0.165f), new Vector3(0.06f, 0.6f, 0.02f), Strap);
    }

    /// <summary>
    /// Pairs looks and settlers by index, so both must have the same length and order: newcomer 1
    /// of the raiders, "Newcomer Raider Violet", becomes Raiders[1]. The settler is looked up
    /// inside the builder, so a list that is too short fails only when that newcomer is built.
    /// </summary>
    static Template[] Newcomers(SettlerLook[] looks, IReadOnlyList<Template> settlers, Action<CharacterBody> gear) =>
        looks.Select((look, i) => new Template("Newcomer " + look.Name, () =>
        {
            var root = new GameObject("Newcomer " + look.Name);
            var figure = new CharacterBody(root.Transform, look.Shirt, look.Trousers, look.Skin, look.Hair);
            gear(figure);
            var animator = root.AddComponent(new Animator { Controller = QueueAnimations });
            var driver = figure.Driver(animator);
            driver.MoveParameter = "IsMoving";
            root.AddComponent(driver);
            root.AddComponent(new SettlerQueueElementComponent { Original = settlers[i], Animator = animator });
            return root;
        })).ToArray();
}
