/*
 * Assembles the demo world from primitive shapes, in code alone. Builder returns an action that
 * fills a given scene in a fixed order: ground, fixtures, the player's character with its HUD, the
 * camera, then the optional crowd. Nearly every visible solid goes through DemoCharacter.Part, and
 * the helpers for props take a foot point on the ground and raise each shape by half its height,
 * since shapes are placed by their centre. Movement comes from the attached components, which run
 * after the scene is built.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>
/// A small scene that shows what the engine draws until the camp exists: a meadow with fixtures,
/// a character the joystick moves, a label over it, a button that counts clicks, and a camera looking
/// down at it. The render benchmark adds a crowd of wandering characters.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Wanderers take these in turn by index modulo the length, so with six colours wanderer 6
    /// wears the same shirt as wanderer 0.
    /// </summary>
    static readonly Color[] Shirts = [Color.Ocean, Color.Tomato, Color.Sun, Color.Tangerine, Color.Leaf, Color.Steel];

    /// <summary>The scene builder; <paramref name="crowd"/> extra characters walk around for the benchmark.</summary>
    public static Action<Scene> Builder(int crowd) => scene =>
    {
        BuildGround(scene);
        BuildFixtures(scene);
        var hero = scene.Add(DemoCharacter.Build("Survivor", Color.Ocean, Color.Charcoal));
        // The HUD is built here because it yields the joystick that the walker reads every frame.
        hero.AddComponent<DemoWalker>().Joystick = DemoHud.Build(scene);
        Tag(hero, "Survivor", 2.0f, Color.White);
        BuildCamera(scene, hero.Transform);
        for (int i = 0; i < crowd; i++) scene.Add(Wanderer(i));
    };

    static void BuildGround(Scene scene)
    {
        var ground = scene.Create("Ground");
        Flat(ground, new Vector3(80f, 1f, 80f), Vector3.Zero, Color.Grass);
        // The sand patches overlap the grass and each other, so each lies slightly higher than the
        // last. At equal heights the planes would flicker where they cover one another.
        Flat(ground, new Vector3(4f, 1f, 30f), new Vector3(0f, 0.005f, -3f), Color.Sand);
        Flat(ground, new Vector3(10f, 1f, 8f), new Vector3(0f, 0.006f, 3f), Color.Sand);
    }

    static void BuildFixtures(Scene scene)
    {
        var fixtures = scene.Create("Fixtures");
        Crate(fixtures, new Vector3(-3.5f, 0f, 4.5f), 1.0f, 15f);
        Crate(fixtures, new Vector3(-2.4f, 0f, 5.2f), 0.8f, -10f);
        // Its foot is at 1.0, the top of the first crate, so it rests on that one. Changing the
        // first crate's size means changing this height too.
        Crate(fixtures, new Vector3(-3.1f, 1.0f, 4.7f), 0.7f, 40f);
        // Child 0 is the first crate only because it is created first; a fixture added before it
        // would take the label instead.
        Tag(fixtures.Transform.GetChild(0).GameObject, "Scrap x3", 1.4f, Color.Sun);
        Barrel(fixtures, new Vector3(3.2f, 0f, 5.0f));
        Barrel(fixtures, new Vector3(4.1f, 0f, 4.4f));
        Tree(fixtures, new Vector3(-7f, 0f, 1f), 1.2f);
        Tree(fixtures, new Vector3(7.5f, 0f, -1f), 1.0f);
        Tree(fixtures, new Vector3(-6f, 0f, 8f), 0.9f);
        Tree(fixtures, new Vector3(8f, 0f, 7f), 1.3f);
        Tent(fixtures, new Vector3(5.5f, 0f, 9.5f));
        Campfire(fixtures, new Vector3(0f, 0f, 3.5f));
        // Eleven posts, 1.6 apart, from x = -8 to 8. The rail below is 16.4 long, so it reaches
        // 8.2 each way, just past the outer faces of the end posts at 8.09.
        for (int i = -5; i <= 5; i++) FencePost(fixtures, new Vector3(i * 1.6f, 0f, 12f));
        DemoCharacter.Part(fixtures, "Fence Rail", ShapeKind.Box, new Vector3(16.4f, 0.14f, 0.1f), new Vector3(0f, 0.75f, 12f), Color.Wood);
    }

    static void BuildCamera(Scene scene, Transform target)
    {
        var rig = scene.Create("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = Color.Sky;
        // Without a target the follow camera does nothing. With one, its Start jumps straight to
        // the offset position, so the first view does not glide in from the origin.
        rig.AddComponent<DemoFollowCamera>().Target = target;
    }

    /// <summary>
    /// The label is a child of its owner, so it travels with a moving character. Height counts from
    /// the owner's origin, which is on the ground for a character but at the centre for a crate.
    /// </summary>
    static void Tag(GameObject owner, string text, float height, Color color)
    {
        var label = new GameObject(text + " Label", owner.Transform).AddComponent<WorldLabel>();
        label.Value = text;
        label.Color = color;
        label.FontSize = 24f;
        label.Offset = new Vector3(0f, height, 0f);
    }

    static GameObject Wanderer(int index)
    {
        var walker = DemoCharacter.Build($"Wanderer {index}", Shirts[index % Shirts.Length], Color.Charcoal);
        var wander = walker.AddComponent<DemoWanderer>();
        // The random draws happen in a fixed sequence, so adding or reordering one changes the
        // whole crowd that a given random state produces.
        wander.Centre = new Vector3(Rand.Range(-11f, 11f), 0f, Rand.Range(-6f, 10f));
        wander.Radius = Rand.Range(1f, 4f);
        // The size of the speed is drawn first and its sign separately, so wanderers go both ways
        // but none slower than 1.5.
        wander.Speed = Rand.Range(1.5f, 3f) * (Rand.Value < 0.5f ? -1f : 1f);
        wander.Angle = Rand.Range(0f, MathF.Tau);
        return walker;
    }

    static void Flat(GameObject parent, Vector3 size, Vector3 position, Color color) =>
        DemoCharacter.Part(parent, "Patch", ShapeKind.Plane, size, position, color);

    static void Crate(GameObject parent, Vector3 foot, float size, float yaw)
    {
        var crate = DemoCharacter.Part(parent, "Crate", ShapeKind.Box, new Vector3(size), foot + new Vector3(0f, size * 0.5f, 0f), Color.Wood);
        crate.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        crate.CastsShadow = true;
    }

    /// <summary>
    /// The lid is centred on the barrel's top at 1.1, so half of its 0.08 thickness stands above
    /// the rim, and it overhangs by 0.02 all round.
    /// </summary>
    static void Barrel(GameObject parent, Vector3 foot)
    {
        DemoCharacter.Part(parent, "Barrel", ShapeKind.Cylinder, new Vector3(0.8f, 1.1f, 0.8f), foot + new Vector3(0f, 0.55f, 0f), Color.Tomato).CastsShadow = true;
        DemoCharacter.Part(parent, "Barrel Lid", ShapeKind.Cylinder, new Vector3(0.84f, 0.08f, 0.84f), foot + new Vector3(0f, 1.1f, 0f), Color.Steel);
    }

    /// <summary>
    /// Sizes and heights grow together, which keeps the crown seated on the trunk. At scale 1 the
    /// trunk ends at 1.6 and the crown starts at 1.4, hiding the joint.
    /// </summary>
    static void Tree(GameObject parent, Vector3 foot, float scale)
    {
        DemoCharacter.Part(parent, "Trunk", ShapeKind.Cylinder, new Vector3(0.4f, 1.6f, 0.4f) * scale, foot + new Vector3(0f, 0.8f * scale, 0f), Color.Wood);
        DemoCharacter.Part(parent, "Crown", ShapeKind.Sphere, new Vector3(2.2f, 2.0f, 2.2f) * scale, foot + new Vector3(0f, 2.4f * scale, 0f), Color.Leaf).CastsShadow = true;
        DemoCharacter.Part(parent, "Crown Top", ShapeKind.Sphere, new Vector3(1.4f) * scale, foot + new Vector3(0.3f, 3.3f * scale, -0.2f), Color.Leaf);
    }

    static void Tent(GameObject parent, Vector3 foot)
    {
        DemoCharacter.Part(parent, "Tent", ShapeKind.Cone, new Vector3(3f, 2.2f, 3f), foot + new Vector3(0f, 1.1f, 0f), Color.Tangerine).CastsShadow = true;
        // The door is on the -Z side, the side the camera looks from.
        DemoCharacter.Part(parent, "Tent Door", ShapeKind.Box, new Vector3(0.7f, 1.0f, 0.05f), foot + new Vector3(0f, 0.5f, -1.05f), Color.Charcoal);
    }

    static void Campfire(GameObject parent, Vector3 foot)
    {
        for (int i = 0; i < 6; i++)
        {
            // Spaces the six stones 60 degrees apart on a circle of radius 0.7; stone 1, for
            // example, lies at about (0.35, 0.61) from the centre.
            float a = i * MathF.Tau / 6f;
            DemoCharacter.Part(parent, "Stone", ShapeKind.Sphere, new Vector3(0.35f, 0.22f, 0.35f), foot + new Vector3(MathF.Cos(a) * 0.7f, 0.1f, MathF.Sin(a) * 0.7f), Color.Steel);
        }
        var log1 = DemoCharacter.Part(parent, "Log", ShapeKind.Cylinder, new Vector3(0.18f, 0.9f, 0.18f), foot + new Vector3(0f, 0.15f, 0f), Color.Wood);
        // The 90 degree roll lays the upright cylinder on its side, and the differing yaws of 30
        // and -40 make the two logs cross.
        log1.Transform.LocalRotation = Rotations.Euler(0f, 30f, 90f);
        var log2 = DemoCharacter.Part(parent, "Log", ShapeKind.Cylinder, new Vector3(0.18f, 0.9f, 0.18f), foot + new Vector3(0f, 0.2f, 0f), Color.Wood);
        log2.Transform.LocalRotation = Rotations.Euler(0f, -40f, 90f);
        DemoCharacter.Part(parent, "Flame", ShapeKind.Cone, new Vector3(0.5f, 0.8f, 0.5f), foot + new Vector3(0f, 0.55f, 0f), Color.Sun);
        // The core spans heights 0.6 to 1.1 while the outer flame ends at 0.95, so its tip shows
        // above the flame.
        DemoCharacter.Part(parent, "Flame Core", ShapeKind.Cone, new Vector3(0.3f, 0.5f, 0.3f), foot + new Vector3(0.05f, 0.85f, 0.05f), Color.Tangerine);

        var embers = new GameObject("Embers", parent.Transform);
        embers.Transform.LocalPosition = foot + new Vector3(0f, 0.9f, 0f);
        var emitter = embers.AddComponent<ParticleEmitter>();
        // DemoEmbers triggers the particles instead: 2 every 0.12 seconds, about 17 a second. With
        // lifetimes averaging one second, roughly 17 are alive at once.
        emitter.PlayOnEnable = false;
        emitter.StartColor = Color.Sun;
        emitter.EndColor = Color.Tomato.WithAlpha(0f);
        emitter.StartSize = 0.14f;
        emitter.EndSize = 0.04f;
        emitter.SpeedMin = 0.6f;
        emitter.SpeedMax = 1.4f;
        emitter.Spread = 40f;
        emitter.Gravity = -0.6f;
        emitter.LifetimeMin = 0.7f;
        emitter.LifetimeMax = 1.3f;
        // Must sit on the same object as the emitter, because it looks for one there and silently
        // skips the puff if there is none.
        embers.AddComponent<DemoEmbers>();
    }

    static void FencePost(GameObject parent, Vector3 foot) =>
        DemoCharacter.Part(parent, "Fence Post", ShapeKind.Box, new Vector3(0.18f, 1.2f, 0.18f), foot + new Vector3(0f, 0.6f, 0f), Color.Wood);
}
