using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Shows an effect template at a scene point whenever a system asks for one of an <see cref="EffectType"/>.</summary>
public sealed class EffectLoadingSystem : GameSystem
{
    const int EffectCount = (int)EffectType.Damage + 1;
    const float ShortLifetime = 1f;
    const float TentRise = 1f;
    const float DamageRise = 0.75f;

    List<Template> effectPrefabList = new();

    /// <summary>Effect templates indexed by <see cref="EffectType"/>; at least one per type.</summary>
    public List<Template> EffectPrefabList { get => effectPrefabList; init => effectPrefabList = value ?? new(); }

    /// <summary>Checks the templates and listens for effect requests.</summary>
    /// <exception cref="InvalidOperationException">Fewer templates than effect types.</exception>
    public override void OnInit()
    {
        if (effectPrefabList.Count < EffectCount)
            throw new InvalidOperationException(
                $"The effect list holds {effectPrefabList.Count} templates; it needs one for each of the {EffectCount} effect types.");
        SignalHub.Get<EffectCreateSignal>().AddListener(EffectCreate);
    }

    /// <summary>Creates the effect of <paramref name="type"/> at <paramref name="spawn"/>; the offset is not used.</summary>
    public void EffectCreate(Transform spawn, EffectType type, Vector3 position)
    {
        if (type < 0 || (int)type >= EffectCount) return;
        var template = effectPrefabList[(int)type];
        switch (type)
        {
            case EffectType.SeedPlanting:
            case EffectType.DryRationCreate:
            case EffectType.BackpackCreate:
            case EffectType.WeaponCreate:
                template.Instantiate(spawn.Position, Quaternion.Identity).Destroy(ShortLifetime);
                break;
            case EffectType.AutomateFire:
            case EffectType.ShootgunFire:
                // a muzzle flash rides with the gun that fired it
                template.Instantiate(spawn).Destroy(ShortLifetime);
                break;
            case EffectType.RaidTrash:
                template.Instantiate(spawn);
                break;
            case EffectType.UpgradeTent:
                template.Instantiate(spawn.Position + Vector3.UnitY * TentRise, Quaternion.Identity);
                break;
            case EffectType.Damage:
                template.Instantiate(spawn.Position + Vector3.UnitY * DamageRise, Quaternion.Identity);
                break;
        }
    }
}
