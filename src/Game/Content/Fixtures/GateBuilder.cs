using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp gate in the north fence: two towers, a sign, two doors, the opening zone inside and the queue outside.</summary>
internal static class GateBuilder
{
    const float DoorWidth = 2.1f;
    const float DoorHeight = 2f;
    /// <summary>Seconds between newcomers arriving at the line.</summary>
    const float ArrivalInterval = 6f;

    /// <summary>Builds the gate under <paramref name="level"/>.</summary>
    public static SettlersGateComponent Build(Transform level)
    {
        var gate = Props.Node("Settlers Gate", level, CampLayout.Gate);
        var t = gate.Transform;
        float x = CampLayout.GateHalfWidth + 0.3f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tower = Props.Node(side < 0 ? "Tower West" : "Tower East", t, new Vector3(side * x, 0, 0));
            Props.Box(tower.Transform, "Post", new Vector3(0, 1.6f, 0), new Vector3(0.6f, 3.2f, 0.6f), CampPalette.DarkWood, shadow: true);
            Props.Part(tower.Transform, "Roof", ShapeKind.Cone, new Vector3(0, 3.55f, 0), new Vector3(0.95f, 0.7f, 0.95f), CampPalette.Tomato);
            Props.Solid(tower, new Vector3(0, 1.6f, 0), new Vector3(0.6f, 3.2f, 0.6f));
        }
        Props.Box(t, "Beam", new Vector3(0, 2.9f, 0), new Vector3(x * 2, 0.3f, 0.35f), CampPalette.LightWood);
        // a board big enough for its word, hung in front of the beam, so the letters never spill onto the wood
        Props.Box(t, "Sign", new Vector3(0, 2.62f, -0.26f), new Vector3(2.6f, 0.8f, 0.08f), CampPalette.Cream);
        Props.Label(t, "Sign Text", new Vector3(0, 2.62f, -0.36f), "CAMP", 20, CampPalette.DarkWood).OutlineWidth = 0;

        var animator = gate.AddComponent<Animator>();
        Door(t, "Door West", -CampLayout.GateHalfWidth, -1, animator);
        Door(t, "Door East", CampLayout.GateHalfWidth, 1, animator);
        // the closed doors hold the survivor in; agents are let through when the gate opens
        var doors = Props.Node("Doors Solid", t, Vector3.Zero);
        Props.Blocker(doors, new Vector3(0, DoorHeight / 2, 0), new Vector3(CampLayout.GateHalfWidth * 2, DoorHeight, 0.3f));

        var openZone = Zones.Trigger(t, "Gate Open Zone", new Vector3(0, 0, -2.6f), new Vector2(4, 2.6f));
        Props.Ground(openZone.Transform, "Mark", new Vector3(0, 0.03f, 0), new Vector2(3.6f, 2.2f), CampPalette.Pad);
        Props.Label(openZone.Transform, "Hint", new Vector3(0, 0.8f, 0), "OPEN GATE", 18, CampPalette.Cream);
        var spawnZone = Props.Node("Settlers Spawn Zone", t, new Vector3(0, 0, -4.5f));

        var queue = BuildQueue(t);
        return gate.AddComponent(new SettlersGateComponent
        {
            SettlersSpawnZone = spawnZone.Transform, GateOpenZone = openZone, Queue = queue, Animator = animator,
        });
    }

    /// <summary>A door leaf hinged at <paramref name="hingeX"/>, swinging outward.</summary>
    static void Door(Transform gate, string name, float hingeX, float side, Animator animator)
    {
        var hinge = Props.Node(name, gate, new Vector3(hingeX, 0, 0));
        hinge.AddComponent(new DoorPoseDriver { Animator = animator, Parameter = "IsOpened", OpenAngle = side * 100f, SwingTime = 0.8f });
        float middle = -side * DoorWidth / 2;
        Props.Box(hinge.Transform, "Planks", new Vector3(middle, DoorHeight / 2 + 0.1f, 0), new Vector3(DoorWidth, DoorHeight, 0.16f), CampPalette.LightWood, shadow: true);
        Props.Box(hinge.Transform, "Brace", new Vector3(middle, DoorHeight / 2 + 0.1f, -0.1f), new Vector3(DoorWidth * 0.9f, 0.18f, 0.06f), CampPalette.DarkWood);
        Props.Box(hinge.Transform, "Top Board", new Vector3(middle, DoorHeight - 0.2f, -0.1f), new Vector3(DoorWidth * 0.9f, 0.18f, 0.06f), CampPalette.DarkWood);
    }

    /// <summary>The line outside the gate: its head just outside, newcomers arriving along the road.</summary>
    static SettlerQueueComponent BuildQueue(Transform gate)
    {
        var line = Props.Node("Settler Queue", gate, new Vector3(0, 0, 2.5f));
        var head = Props.Node("Queue Head", line.Transform, Vector3.Zero);
        // newcomers come down the road facing the gate
        var arrival = Props.Node("Queue Arrival", line.Transform, new Vector3(0, 0, 12), yaw: 180);
        // clear of the east tower, which would stand behind its letters seen from the camp
        Props.Label(line.Transform, "Queue Sign", new Vector3(5f, 1.2f, 0.5f), "NEWCOMERS", 16, CampPalette.Cream);
        Props.Box(line.Transform, "Sign Post", new Vector3(5f, 0.45f, 0.5f), new Vector3(0.12f, 0.9f, 0.12f), CampPalette.DarkWood);
        return line.AddComponent(new SettlerQueueComponent
        {
            Origin = head.Transform, SpawnPosition = arrival.Transform, SpawnTimer = new Timer(ArrivalInterval),
            DefendersPrefabs = [.. SettlerTemplates.DefenderNewcomers], RaidersPrefabs = [.. SettlerTemplates.RaiderNewcomers],
        });
    }
}
