using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>One garden bed: what it is doing, how long its potato has grown, and where its ration and its upgrade effect appear.</summary>
public sealed class GardenBedComponent : Component
{
    const float PopTime = 0.45f;
    const float PopStart = 0.3f;

    /// <summary>Every enabled bed; beds of locked garden levels are switched off and so are not in it.</summary>
    public static HashSet<GardenBedComponent> Hashset => ClassWide.Of<HashSet<GardenBedComponent>>();

    Transform potato;
    Transform effectPoint;
    Transform dryRationPoint;
    Transform _upgradeParticleRoot;
    Template _upgradeParticle;
    float timer;
    GardenBedStateType gardenBedState;

    /// <summary>Raised on every write of the state, also when it stays the same.</summary>
    public event Action? Planted;

    /// <summary>The potato model; its scale shows the growth.</summary>
    public required Transform Potato { get => potato; [MemberNotNull(nameof(potato))] init => potato = value; }

    /// <summary>A point on the bed.</summary>
    public required Transform EffectPoint { get => effectPoint; [MemberNotNull(nameof(effectPoint))] init => effectPoint = value; }

    /// <summary>Where the harvested dry ration is placed.</summary>
    public required Transform DryRationPoint { get => dryRationPoint; [MemberNotNull(nameof(dryRationPoint))] init => dryRationPoint = value; }

    /// <summary>Parent of the effect played when the bed's garden level is bought.</summary>
    public required Transform UpgradeParticleRoot { get => _upgradeParticleRoot; [MemberNotNull(nameof(_upgradeParticleRoot))] init => _upgradeParticleRoot = value; }

    /// <summary>The effect played when the bed's garden level is bought; it bursts when the bed is switched on.</summary>
    public required Template UpgradeParticle { get => _upgradeParticle; [MemberNotNull(nameof(_upgradeParticle))] init => _upgradeParticle = value; }

    /// <summary>Growing time so far, in seconds.</summary>
    public float Timer => timer;

    /// <summary>What the bed is doing.</summary>
    public GardenBedStateType GardenBedState => gardenBedState;

    /// <summary>Stores <paramref name="status"/>, then raises <see cref="Planted"/>.</summary>
    public void SetState(GardenBedStateType status)
    {
        gardenBedState = status;
        Planted?.Invoke();
    }

    /// <summary>Sets the growing time so far.</summary>
    public void UpdateTimer(float time) => timer = time;

    /// <summary>The bed's garden level was bought: its effect, and the bed pops up from small.</summary>
    /// <remarks>Called while the bed is still switched off; the effect bursts and the pop shows once the level switches it on.</remarks>
    public void ShowUpgrade()
    {
        _upgradeParticle.Instantiate(_upgradeParticleRoot);
        Tweens.Kill(Transform);
        Transform.LocalScale = new(PopStart);
        Transform.DoScale(1f, PopTime);
    }

    /// <summary>The potato starts unseen.</summary>
    protected override void Awake() => potato.LocalScale = Vector3.Zero;

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
