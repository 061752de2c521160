/*
 * Assembles the workshop from primitive shapes, labels and zones, then hands the parts that change
 * during play to a CraftMachineComponent. Positions on the machine are local to its turned node,
 * where +Z is the front, while the weapon stands hang directly under the level and use camp
 * coordinates. The UI canvas has to exist before Build runs, because the weapon icon is built on
 * it. BuildStand makes each rack and gives its own WeaponStandComponent the zone and models it
 * needs.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The craft machine against the west fence, facing into the camp, with its pad in front and its weapon stands beside it.</summary>
internal static class CraftMachineBuilder
{
    /// <summary>Builds the machine under <paramref name="level"/>, its stands holding a model of every level of <paramref name="weapons"/>.</summary>
    public static CraftMachineComponent Build(Transform level, WeaponsConfig weapons)
    {
        // faces east (+X), into the camp
        var machine = Props.Node("Craft Machine", level, CampLayout.CraftMachine, 90);
        var t = machine.Transform;
        Props.Box(t, "Base", new Vector3(0, 0.2f, 0), new Vector3(2.8f, 0.4f, 1.9f), CampPalette.Gunmetal, shadow: true);
        Props.Box(t, "Body", new Vector3(0, 1.2f, -0.1f), new Vector3(2.4f, 1.6f, 1.5f), CampPalette.MachineBlue, shadow: true);
        // The layers step forward so that no two faces coincide: the body's front is at z 0.65,
        // the panel's at 0.69 and the screen's at 0.72.
        Props.Box(t, "Panel", new Vector3(0, 1.35f, 0.66f), new Vector3(1.5f, 0.8f, 0.06f), CampPalette.Charcoal);
        Props.Box(t, "Screen", new Vector3(0, 1.38f, 0.7f), new Vector3(1.3f, 0.6f, 0.04f), Color.FromRgb(0x7FE3C4));
        Props.Box(t, "Hopper", new Vector3(-0.6f, 2.25f, -0.2f), new Vector3(0.8f, 0.5f, 0.8f), CampPalette.Gunmetal);
        Props.Cylinder(t, "Chimney", new Vector3(0.75f, 2.5f, -0.4f), new Vector3(0.35f, 1f, 0.35f), CampPalette.Gunmetal);
        Props.Cylinder(t, "Chimney Top", new Vector3(0.75f, 3.05f, -0.4f), new Vector3(0.45f, 0.12f, 0.45f), CampPalette.Tomato);
        var gear = Props.Cylinder(t, "Gear", new Vector3(-1.25f, 1.3f, 0.1f), new Vector3(0.9f, 0.18f, 0.9f), CampPalette.Sun);
        // Cylinders stand upright by default; a quarter turn about Z lays the axis along X, so the
        // gear sits flat against the body's side at x -1.2.
        gear.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        Props.Box(t, "Lamp", new Vector3(0.9f, 2.1f, 0.55f), new Vector3(0.2f, 0.2f, 0.2f), CampPalette.Tangerine);
        // One box with the base's footprint, up to a height of 2, stands in for all the shapes;
        // the hopper and chimney above it stay out of the collision.
        Props.Solid(machine, new Vector3(0, 1, 0), new Vector3(2.8f, 2f, 1.9f));

        Props.Label(t, "Title", new Vector3(0, 3.75f, 0), "WORKSHOP", 22, CampPalette.Cream);
        var level1 = Props.Label(t, "Weapon Level", new Vector3(0, 3.1f, 0), "", 20, CampPalette.Sun);
        var weaponPoint = Props.Node("Weapon Point", t, new Vector3(0, 2.3f, 0.5f));
        var cameraPoint = Props.Node("Camera Point", t, new Vector3(0, 1, 1));
        var iconPoint = Props.Node("Icon Point", t, new Vector3(0, 5.3f, 0));
        // The search includes inactive objects, so a canvas that is switched off still counts.
        // CampScene builds the HUD before the level, and reversing that order ends in this
        // exception.
        var canvas = Scene.Current.FindFirst<Canvas>(includeInactive: true)
                     ?? throw new InvalidOperationException("The camp needs its canvas before the craft machine.");

        // Local z 2.3 puts the pad clear of the base, whose front is at 0.95. With the machine
        // turned east, its centre lands at x -10.5 + 2.3 = -8.2 in the camp.
        var pad = Zones.Pad(t, "Craft Zone", new Vector3(0, 0, 2.3f), 1.8f, "CRAFT");
        // reports on every physics step: the craft timer counts in steps
        Zones.Timed(pad.Transform, "Craft Timer Zone", Vector3.Zero, new Vector2(1.8f, 1.8f), timeout: 0);

        var component = machine.AddComponent(new CraftMachineComponent
        {
            CameraPoint = cameraPoint.Transform, WeaponImage = CraftIcon.Build(canvas.Transform, iconPoint.Transform, weapons),
            Cost = pad.Cost, WeaponLevel = level1,
            NextGun = Props.Label(t, "Next Gun", new Vector3(0, 1.7f, 0.95f), "", 17, CampPalette.Cream),
            InteractionProgressBar = pad.ProgressBar, InteracitonZone = pad, WeaponPoint = weaponPoint.Transform,
        });
        // The names count from 1 while the array counts from 0. Parenting to the level keeps the
        // machine's 90-degree turn from moving the stands off their layout positions.
        for (int i = 0; i < CampLayout.Stands.Length; i++) BuildStand(level, "Weapon Stand " + (i + 1), CampLayout.Stands[i], weapons);
        return component;
    }

    /// <summary>A rack facing the camera with two places, one above the other, each holding one model per weapon level.</summary>
    static WeaponStandComponent BuildStand(Transform level, string name, Vector3 position, WeaponsConfig weapons)
    {
        // the camera looks from the north, so a rack facing north shows the guns side on
        var stand = Props.Node(name, level, position, 180);
        var t = stand.Transform;
        Props.Box(t, "Post Left", new Vector3(-0.9f, 0.8f, 0), new Vector3(0.16f, 1.6f, 0.16f), CampPalette.DarkWood, shadow: true);
        Props.Box(t, "Post Right", new Vector3(0.9f, 0.8f, 0), new Vector3(0.16f, 1.6f, 0.16f), CampPalette.DarkWood, shadow: true);
        Props.Box(t, "Board", new Vector3(0, 1f, -0.05f), new Vector3(2f, 1.1f, 0.08f), CampPalette.LightWood, shadow: true);
        Props.Box(t, "Roof", new Vector3(0, 1.68f, -0.05f), new Vector3(2.3f, 0.12f, 0.45f), CampPalette.Tomato);
        Props.Solid(stand, new Vector3(0, 0.8f, 0), new Vector3(2.1f, 1.6f, 0.5f));
        var places = new List<WeaponStandPlaceData>();
        // The upper place comes first, so index 0 of the stand's place list is the top row.
        foreach (float y in (ReadOnlySpan<float>)[1.32f, 0.7f])
        {
            // The board's front face is at z -0.01, so 0.08 holds the guns just before it.
            var place = Props.Node("Place", t, new Vector3(0, y, 0.08f));
            places.Add(new WeaponStandPlaceData { Place = place.Transform, PrefabList = WeaponModels.Rack(place.Transform, weapons) });
        }
        // The node's half turn points local +Z towards world -Z: the stand at z 5.4 has its zone
        // centred at z 4.4.
        var zone = Zones.Trigger(t, "Stand Zone", new Vector3(0, 0, 1f), new Vector2(2f, 1.2f));
        return stand.AddComponent(new WeaponStandComponent { InteractionZone = zone, WeaponPlaceList = places });
    }
}
