using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Any character: the survivor, a zombie or a settler. Holds its role, the body parts and attachment points its
/// template sets up, its health, its carried stack and the per-role values other systems read and write.
/// Every enabled character is in <see cref="Hashset"/>, which the systems scan instead of searching the scene.
/// </summary>
public class CharacterComponent : Component
{
    CharacterType characterType;
    Rigidbody rb = null!; // the survivor's template sets it; other characters have none and nothing reads theirs
    Animator animator;
    TriggerListenerComponent trigger = null!; // the survivor's template sets it; other characters have none and nothing reads theirs
    NavAgent? agent;
    List<AimConstraint> aimConstraint = new();
    Transform? backpack;
    Transform stackPoint = null!; // the survivor's and the settlers' templates set it; zombies have none and nothing reads theirs
    Transform? weaponPoint;
    Transform attackPoint;
    Transform healthPoint;
    WeaponComponent? weapon;
    float timer;
    bool isDestinationSelected;
    // a pooled zombie lives again as another: a target held from its last life must not become the new one
    int life;
    CharacterComponent? aimedAt;
    int aimedAtLife;
    readonly List<ItemComponent> itemList = new();
    HealthModel health = new(0);
    Timer attackDelay = new(0);

    /// <summary>Every enabled character, in the set's own order; only the components themselves change it.</summary>
    public static HashSet<CharacterComponent> Hashset => CharacterRegistry.Current.Characters;

    /// <summary>Refills <paramref name="into"/> with the live characters of <paramref name="type"/>, in registry order.</summary>
    public static List<CharacterComponent> AllOfType(CharacterType type, List<CharacterComponent> into) =>
        CharacterIndex.Current.AllOfType(type, into);

    /// <summary>Live characters of <paramref name="type"/>.</summary>
    public static int CountOf(CharacterType type) => CharacterRegistry.Current.CountOf(type);

    /// <summary>When true, aiming keeps the current target while it exists.</summary>
    public bool LockOnEnemy { get; internal set; }

    /// <summary>The character's role.</summary>
    public CharacterType CharacterType { get => characterType; init => characterType = value; }

    /// <summary>The body the survivor's movement drives; its velocity tells whether he stands still.</summary>
    public Rigidbody Rb { get => rb; init => rb = value; }

    /// <summary>Driven through <see cref="Extensions.CharacterAnimation"/>.</summary>
    public required Animator Animator { get => animator; [MemberNotNull(nameof(animator))] init => animator = value; }

    /// <summary>The character's own trigger listener; the survivor's reports what he walks into.</summary>
    public TriggerListenerComponent Trigger { get => trigger; init => trigger = value; }

    /// <summary>Navigation agent of settlers and zombies; the survivor has none.</summary>
    public NavAgent? Agent { get => agent; init => agent = value; }

    /// <summary>Bones that turn toward <see cref="target"/>.</summary>
    public List<AimConstraint> AimConstraint { get => aimConstraint; init => aimConstraint = value ?? new(); }

    /// <summary>Backpack model, carried by the raiders' figures alone; hidden when the character is created, raiders show it.</summary>
    public Transform? Backpack { get => backpack; init => backpack = value; }

    /// <summary>Root of the carried stack.</summary>
    public Transform StackPoint { get => stackPoint; init => stackPoint = value; }

    /// <summary>Parent of the held weapon; whether its object is active tells whether the weapon shows. Zombies have none.</summary>
    public Transform? WeaponPoint { get => weaponPoint; init => weaponPoint = value; }

    /// <summary>Anchor of the damage number shown over this character when hit.</summary>
    public required Transform AttackPoint { get => attackPoint; [MemberNotNull(nameof(attackPoint))] init => attackPoint = value; }

    /// <summary>Anchor of the survivor's health number.</summary>
    public required Transform HealthPoint { get => healthPoint; [MemberNotNull(nameof(healthPoint))] init => healthPoint = value; }

    /// <summary>The weapon held in the weapon mount, or null.</summary>
    public WeaponComponent? Weapon => weapon;

    /// <summary>True while the character holds a weapon.</summary>
    [MemberNotNullWhen(true, nameof(Weapon))]
    public bool HasWeapon => weapon != null;

    /// <summary>A game-time value owned by the raider logic.</summary>
    public float Timer => timer;

    /// <summary>The settler has chosen where to walk.</summary>
    public bool IsDestinationSelected => isDestinationSelected;

    /// <summary>The carried stack, bottom item first.</summary>
    public List<ItemComponent> ItemList => itemList;

    /// <summary>This character's health: the template's until <see cref="SetHealth"/> replaces it.</summary>
    public HealthModel Health { get => health; init => health = value ?? new(0); }

    /// <summary>Zombie attack cooldown: the template's until <see cref="SetAttackDelay"/> replaces it.</summary>
    public Timer AttackDelay { get => attackDelay; init => attackDelay = value ?? new(0); }

    /// <summary>Current target of aiming or of a zombie; null once that character is handed out again for a new life.</summary>
    public CharacterComponent? target
    {
        get => aimedAt != null && aimedAt.life == aimedAtLife ? aimedAt : null;
        internal set => (aimedAt, aimedAtLife) = (value, value?.life ?? 0);
    }

    /// <summary>A zombie's tuning, set when it is spawned.</summary>
    public ZombieConfig? zombieConfig { get; internal set; }

    /// <summary>Last horizontal position seen by the defenders' animation update.</summary>
    public Vector3 lastPosition { get; internal set; }

    /// <summary>The settler stands dazed for lack of food.</summary>
    public bool Dazeded { get; internal set; }

    /// <summary>Defenders' patrol pacing; 5 seconds unless the template gives another.</summary>
    public Timer patrolTimer { get; init; } = new(5);

    /// <summary>The settler has eaten.</summary>
    public bool HasFood { get; set; }

    /// <summary>True when the attack cooldown is over (meaningful for zombies).</summary>
    public bool CanAttack => attackDelay.isReady;

    /// <summary>Replaces the health by a fresh model of <paramref name="maxAmmount"/> whose death dispatches <see cref="DeathSignal"/>.</summary>
    public void SetHealth(float maxAmmount)
    {
        health = new HealthModel(maxAmmount);
        health.Death += OnDeath;
    }

    /// <summary>Dispatches <see cref="DeathSignal"/> with this character; nothing else happens here.</summary>
    public void OnDeath() => SignalHub.Get<DeathSignal>().Dispatch(this);

    /// <summary>Drops the held weapon and puts a new one made from <paramref name="weaponData"/> into the weapon mount.</summary>
    public void SetWeapon(WeaponData weaponData)
    {
        DestroyWeapon();
        weapon = weaponData.WeaponPrefab.Instantiate<WeaponComponent>(weaponPoint);
        weapon.SetData(weaponData);
    }

    /// <summary>Destroys the held weapon, if any.</summary>
    public void DestroyWeapon()
    {
        if (weapon == null) return;
        weapon.GameObject.Destroy();
        weapon = null;
    }

    /// <summary>Gives the character a fresh attack cooldown of <paramref name="delay"/> seconds.</summary>
    public void SetAttackDelay(float delay) => attackDelay = new Timer(delay);

    /// <summary>Stores the raider logic's game-time value.</summary>
    public void UpdateTimer(float time) => timer = time;

    /// <summary>Marks whether the settler has chosen where to walk.</summary>
    public void SetTargetStatus(bool status) => isDestinationSelected = status;

    /// <summary>Changes the character's role.</summary>
    public void SetCharacterType(CharacterType type)
    {
        CharacterRegistry.Current.ChangeRole(this, characterType, type);
        characterType = type;
    }

    protected override void Awake()
    {
        life++;
        backpack?.GameObject.SetActive(false);
    }

    // each character enabled later yields to the ones before it
    protected override void OnEnable()
    {
        var registry = CharacterRegistry.Current;
        registry.Add(this);
        if (agent != null) agent.AvoidancePriority = registry.Characters.Count;
    }

    protected override void OnDisable() => CharacterRegistry.Current.Remove(this);
}
