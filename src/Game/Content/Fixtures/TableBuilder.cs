using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A survival table: a long wooden table with benches and a flag of its team colour, the zone where the
/// survivor unloads rations beside it, a pad in front to buy its next level, and the spots its settlers use.
/// </summary>
internal static class TableBuilder
{
    const float Width = 3f, Depth = 1.3f, TopHeight = 0.95f;

    /// <summary>Builds a table under <paramref name="level"/>; <paramref name="make"/> makes its component on the fixture's parts.</summary>
    public static T Build<T>(Transform level, string name, string tableName, string title, Vector3 position, Color team, Func<TableParts, T> make)
        where T : SurvivalTableComponent
    {
        var table = Props.Node(name, level, position);
        var t = table.Transform;
        var body = Props.Node("Body", t, Vector3.Zero);
        var b = body.Transform;
        Props.Box(b, "Top", new Vector3(0, TopHeight, 0), new Vector3(Width, 0.14f, Depth), CampPalette.LightWood, shadow: true);
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2 + 0.2f, Width / 2 - 0.2f])
        foreach (float z in (ReadOnlySpan<float>)[-Depth / 2 + 0.15f, Depth / 2 - 0.15f])
            Props.Box(b, "Leg", new Vector3(x, TopHeight / 2, z), new Vector3(0.14f, TopHeight, 0.14f), CampPalette.DarkWood);
        Props.Box(b, "Bench Back", new Vector3(0, 0.45f, Depth / 2 + 0.55f), new Vector3(Width * 0.9f, 0.1f, 0.4f), CampPalette.DarkWood);
        Props.Box(b, "Cloth", new Vector3(0, TopHeight + 0.075f, 0), new Vector3(Width * 0.35f, 0.02f, Depth + 0.04f), team);
        float outward = MathF.Sign(position.X);
        Props.Box(b, "Flag Pole", new Vector3(outward * (Width / 2 + 0.3f), 1.25f, Depth / 2), new Vector3(0.08f, 2.5f, 0.08f), CampPalette.DarkWood);
        Props.Box(b, "Flag", new Vector3(outward * (Width / 2 + 0.65f), 2.2f, Depth / 2), new Vector3(0.65f, 0.45f, 0.04f), team);
        Props.Solid(body, new Vector3(0, TopHeight / 2, 0.3f), new Vector3(Width, TopHeight, Depth + 0.9f));

        // low over the table, so the tent behind it keeps clear of the letters
        Props.Label(t, "Title", new Vector3(0, 2.05f, 0), title, 22, CampPalette.Cream);
        var count = Props.Label(t, "Settlers Count", new Vector3(0, 1.5f, 0), "", 20, CampPalette.Sun);
        var itemPoint = Props.Node("Item Point", t, new Vector3(0, TopHeight + 0.1f, 0));
        var takePoint = Props.Node("Take Point", t, new Vector3(0, 0, Depth / 2 + 1.2f));
        var waitPoint = Props.Node("Wait Point", t, new Vector3(0, 0, Depth / 2 + 2.2f));
        var pickup = Zones.Trigger(t, "Pickup Zone", new Vector3(0, 0, -Depth / 2 - 0.8f), new Vector2(Width + 0.6f, 1.6f));
        float inward = -MathF.Sign(position.X);
        var purchase = Zones.Pad(t, "Upgrade Zone", new Vector3(inward * (Width / 2 + 1.4f), 0, -1.7f), 1.6f, "UPGRADE");

        return table.AddComponent(make(new TableParts(
            tableName, waitPoint.Transform, purchase, pickup, count, itemPoint.Transform, takePoint.Transform, body)));
    }

    /// <summary>The defenders' line over their table that says how many rations they still need; hidden until then.</summary>
    public static void FoodWarning(DefendersTableComponent table)
    {
        var label = Props.Label(table.Transform, "Food Warning", new Vector3(0, 2.65f, 0), "", 20, CampPalette.Tomato);
        label.GameObject.SetActive(false);
        table.FoodWarning = label;
    }
}
