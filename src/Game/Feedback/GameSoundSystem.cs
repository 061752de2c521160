using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The camp's sound and vibration, taken from what happens: shots (each weapon its own, quieter far from the
/// survivor), hits, bites, groans and deaths, pickups and purchases through the wallet and the survivor's stack,
/// crafting and the other effects, the countdown's last seconds, the wave's start and end, button clicks and the
/// ambience. The survivor's bites and his heavy guns shake the gamepad. It changes nothing in the game.
/// </summary>
public sealed class GameSoundSystem : GameSystem
{
    const float QuietDistance = 40f;
    const float FarthestVolume = 0.3f;
    const int CountdownTicks = 3;
    const int HeavyShot = 16;

    readonly bool[] playedThisFrame = new bool[Enum.GetValues<SoundId>().Length];
    // sounds draw their own numbers, so hearing them never changes the game's random numbers
    readonly GameRandom random = new(7);
    TrashWalletModel wallet = null!; // the run's wallet, taken at init
    int walletAmount, seedsCarried, rationsCarried, lastCountdownSecond;
    float groanIn = 1f;

    /// <inheritdoc/>
    public override void OnInit()
    {
        SignalHub.Get<EffectCreateSignal>().AddListener(OnEffect);
        SignalHub.Get<AttackStatusSignal>().AddListener(OnAttackStatus);
        SignalHub.Get<DeathSignal>().AddListener(OnDeath);
        wallet = game.trash;
        walletAmount = wallet.Ammount;
        wallet.Changed += OnWalletChanged;
        foreach (var button in Scene.Current.FindAll<Button>(includeInactive: true))
            button.OnClick.AddListener(() => GameAudio.Play(SoundId.ButtonClick));
        GameAudio.PlayAmbience();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        Array.Clear(playedThisFrame);
        FollowStack();
        FollowCountdown();
        Groan();
    }

    /// <summary>The sound of a weapon's shot, by how it fires, so a new weapon sounds like its kind.</summary>
    public static SoundId ShotSound(WeaponData weapon) => weapon switch
    {
        { IsFraction: true } => SoundId.ShotgunShot,
        { Damage: >= 30 } => SoundId.AutoCannonShot,
        { BurstRate: > 0 } => SoundId.BurstRifleShot,
        { FireRate: <= 0.12f } => SoundId.SmgShot,
        { FireRate: < 0.3f } => SoundId.MachineGunShot,
        _ => SoundId.PistolShot,
    };

    void OnEffect(Transform at, EffectType effect, Vector3 _)
    {
        switch (effect)
        {
            case EffectType.AutomateFire or EffectType.ShootgunFire: OnShot(at); break;
            case EffectType.Damage: OnDamage(at); break;
            case EffectType.WeaponCreate: PlayOnce(SoundId.Craft); break;
            case EffectType.SeedPlanting: PlayOnce(SoundId.SeedPlanted); break;
            case EffectType.DryRationCreate: PlayOnce(SoundId.RationGrown); break;
            case EffectType.BackpackCreate: PlayOnce(SoundId.RaiderLeaves); break;
            case EffectType.RaidTrash: PlayOnce(SoundId.RaidReturn); break;
            case EffectType.UpgradeTent or EffectType.UpgtadeGarden: PlayOnce(SoundId.Upgrade); break;
        }
    }

    void OnShot(Transform muzzle)
    {
        var weapon = muzzle.GameObject.GetComponentInParent<WeaponComponent>()?.WeaponData;
        if (weapon == null) return;
        // a shotgun's pellets leave in one frame: one blast for all of them
        PlayOnce(ShotSound(weapon), VolumeAt(muzzle.Position));
        var shooter = muzzle.GameObject.GetComponentInParent<CharacterComponent>();
        if (shooter == null || shooter != game.Player) return;
        int punch = weapon.IsFraction ? weapon.Damage * weapon.BurstCount : weapon.Damage;
        if (punch >= HeavyShot) Vibration.Vibrate(MathF.Min(0.25f + punch / 100f, 0.8f), 0.08f);
    }

    void OnDamage(Transform target)
    {
        var character = target.GameObject.GetComponent<CharacterComponent>();
        if (character == null) return;
        if (character.CharacterType == CharacterType.Zombie)
        {
            PlayOnce(SoundId.BulletHit, VolumeAt(target.Position));
            return;
        }
        PlayOnce(SoundId.ZombieBite, VolumeAt(target.Position));
        if (character == game.Player) Vibration.Vibrate(0.7f, 0.2f);
    }

    void OnAttackStatus(bool started) => GameAudio.Play(started ? SoundId.WaveStart : SoundId.DayWon);

    void OnDeath(CharacterComponent character)
    {
        if (character.CharacterType == CharacterType.Zombie) PlayOnce(SoundId.ZombieDeath, VolumeAt(character.Transform.Position));
    }

    void OnWalletChanged()
    {
        int amount = wallet.Ammount;
        if (amount > walletAmount) PlayOnce(SoundId.ScrapPickup);
        else if (amount < walletAmount) PlayOnce(SoundId.Purchase);
        walletAmount = amount;
    }

    void FollowStack()
    {
        var items = game.Player.ItemList;
        int seeds = Extensions.GetItemCountOfType(items, ItemType.BagSeeds);
        int rations = Extensions.GetItemCountOfType(items, ItemType.DryRation);
        if (seeds > seedsCarried) PlayOnce(SoundId.SeedPickup);
        if (rations > rationsCarried) PlayOnce(SoundId.RationPickup);
        seedsCarried = seeds;
        rationsCarried = rations;
    }

    void FollowCountdown()
    {
        int second = game.waveTimerState == WaveTimerState.OnTimer ? (int)MathF.Ceiling(game.waveTimer.left) : 0;
        if (second != lastCountdownSecond && second is >= 1 and <= CountdownTicks) GameAudio.Play(SoundId.CountdownTick);
        lastCountdownSecond = second;
    }

    void Groan()
    {
        groanIn -= Time.DeltaTime;
        if (groanIn > 0f) return;
        int zombies = 0;
        float nearest = float.PositiveInfinity;
        var survivor = game.Player.Transform.Position;
        foreach (var character in CharacterComponent.Hashset)
        {
            if (character.CharacterType != CharacterType.Zombie) continue;
            zombies++;
            nearest = MathF.Min(nearest, Vector3.Distance(survivor, character.Transform.Position));
        }
        // a bigger crowd groans more often
        groanIn = (1.5f + 2.5f * random.Value) / Math.Min(1f + zombies / 8f, 3f);
        if (zombies > 0) GameAudio.Play(SoundId.ZombieGroan, Falloff(nearest));
    }

    void PlayOnce(SoundId id, float volume = 1f)
    {
        if (playedThisFrame[(int)id]) return;
        playedThisFrame[(int)id] = true;
        GameAudio.Play(id, volume);
    }

    float VolumeAt(Vector3 position) => Falloff(Vector3.Distance(game.Player.Transform.Position, position));

    static float Falloff(float distance) => MathF.Max(FarthestVolume, 1f - distance / QuietDistance);
}
