using System.Numerics;

namespace CampKeeper.Game;

/// <summary>
/// Where the camp's parts stand. The fence is a square of <see cref="HalfSize"/> around the origin with the
/// gate in its north side (+Z); the follow camera looks north from the south, so the queue outside the gate
/// and the camp inside are both in view.
/// </summary>
public static class CampLayout
{
    /// <summary>Half the side of the fenced square.</summary>
    public const float HalfSize = 14f;

    /// <summary>Half the width of the opening in the fence that the gate closes.</summary>
    public const float GateHalfWidth = 2.2f;

    /// <summary>Half the side of the walkable area: the camp and the meadow round it, where zombies come from and raiders go.</summary>
    /// <remarks>
    /// A raid spot is drawn with each coordinate within the raid ring's outer radius, so the tuning keeps that radius
    /// inside this; a larger meadow would make every path search of the crowd dearer.
    /// </remarks>
    public const float WalkableHalfSize = 30f;

    public static readonly Vector3 Gate = new(0, 0, HalfSize);
    public static readonly Vector3 SurvivorStart = new(0, 0, 3);
    public static readonly Vector3 Campfire = new(0, 0, -1.5f);
    public static readonly Vector3 DefendersTable = new(-5, 0, 7);
    public static readonly Vector3 RaidersTable = new(5, 0, 7);
    public static readonly Vector3 CraftMachine = new(-10.5f, 0, -1);
    public static readonly Vector3 SeedWarehouse = new(10.5f, 0, 5f);
    public static readonly Vector3 Garden = new(8.5f, 0, -4.6f);

    /// <summary>The upgrade yard's first pad, west of the campfire's south side; the others follow eastward.</summary>
    public static readonly Vector3 UpgradeYard = new(-9f, 0, -8f);

    /// <summary>Between the upgrade yard's pads: wide enough for their captions side by side.</summary>
    public const float UpgradeYardSpacing = 4f;

    /// <summary>Tents along the north fence, each with its yaw.</summary>
    public static readonly (Vector3 Position, float Yaw, string Name)[] Tents =
    [
        (new Vector3(-10.5f, 0, 10.5f), 160, "Tent West"),
        (new Vector3(-5.5f, 0, 11.2f), 180, "Tent Middle"),
        (new Vector3(9.5f, 0, 10.5f), 200, "Tent East"),
    ];

    /// <summary>Weapon stands either side of the craft machine; the north one far enough that the icon over the machine clears it.</summary>
    public static readonly Vector3[] Stands = [new(-11.8f, 0, 5.4f), new(-11.8f, 0, -5.2f)];

    /// <summary>Where defenders patrol: the four quarters of the camp.</summary>
    public static readonly Vector3[] PatrolPoints = [new(-9, 0, 7), new(9, 0, 7.5f), new(-7, 0, -10), new(2, 0, -11)];

    /// <summary>Where zombies come from: the meadow outside the fence on every side.</summary>
    public static readonly Vector3[] ZombieSpawnPoints =
    [
        new(-23, 0, 2), new(23, 0, -3), new(-4, 0, -24), new(7, 0, -23), new(-20, 0, -19), new(20, 0, 20), new(-20, 0, 20),
    ];

    /// <summary>
    /// Scrap lying around at the start, within a few steps of the survivor: enough for the first gun, the first garden
    /// beds and the defenders' table. The first three lie round the raiders' table's pad, where the first hint's arrow
    /// leads a new player: one on the way, just where the arrow goes out, so following it picks some up.
    /// </summary>
    public static readonly Vector3[] LooseScrap =
    [
        new(0.8f, 0, 3.9f), new(2.9f, 0, 4.4f), new(1.3f, 0, 6.0f),
        new(-3.2f, 0, 2.2f), new(-4.5f, 0, -4.5f), new(1.2f, 0, -4.4f), new(-0.6f, 0, -5.6f), new(-6.5f, 0, 3.8f),
        new(-6.0f, 0, -2.6f), new(-2.4f, 0, -8.2f), new(-7.2f, 0, -7.5f), new(1.5f, 0, -9.0f), new(-8.8f, 0, 6.0f),
        new(-9.0f, 0, -9.5f), new(-5.5f, 0, -11.5f),
    ];
}
