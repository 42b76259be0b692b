using RirazOvuviru.Entities;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.ecs;

// Three super towers strengthen the towers around them with an aura; the super mortar hits the centre of its splash
// twice. Their aura ranges have keys of their own, without the "Tower" of the towers' names.
public partial class EcsEntitiesStaticConfigs
{
    /// <summary>A super aura reaches towers, but never a super sentry, which is marked to be passed over.</summary>
    private static GameEntityConfig SuperAura(EntityKey key, string rangeKey, float range, EntityFlags without,
        float spellDuration, float cooldown)
    {
        var aura = Aura(key, rangeKey, range, spellDuration, cooldown, key + "_aura_effect");
        aura.RequiredTargetFlags = Tower;
        aura.TargetWithoutFlags = without;
        return aura;
    }

    private static EffectParam AuraBonus(StatKey stat, string key, float defaultPercent) =>
        new(stat, Float(key, defaultPercent) / 100f, CalcMode.Max, ModifierGroup.BuffPercentageMax);

    private void AddSuperSentry()
    {
        var tower = TowerTemplate(TowerSuperSentry, super: true);
        Shoots(tower, BulletSuperSentry, Barrel, 5);
        tower.OnCreateGameEntities = [nameof(AuraSuperSentry)];
        Add(tower);
        var bullet = Homing(BulletSuperSentry, TowerSuperSentry, 25, DamageType.Physical, arc: true);
        CastsAtEnd(bullet, "BulletSuperSentry_damage_effect_1");
        Add(bullet);
        Add(Damage("BulletSuperSentry_damage_effect_1", DamageType.Physical));
        Add(SuperAura(AuraSuperSentry, "SuperSentry/Range", 6, IgnoreAuraRange, 1.35f, 1));
        Add(Boost("AuraSuperSentry_aura_effect", 1.35f, AuraBonus(StatKey.Range, "TowerSuperSentry/Aura/RangePercentBonus", 10)));
    }

    private void AddSuperAstral()
    {
        var tower = TowerTemplate(TowerSuperAstral, super: true);

        // Its art is shared with the legendary card of the same tower.
        BlueprintConfigs[TowerSuperAstral].LargeIcon = "Art/TowerLegendaryAstral_Art1.png";
        Shoots(tower, BulletSuperAstral, Top);
        tower.OnCreateGameEntities = [nameof(AuraSuperAstral)];
        Add(tower);
        var bolt = Bouncing(BulletSuperAstral, TowerSuperAstral, 2, 8);
        Casts(bolt, "BulletSuperAstral_damage_effect_1");
        bolt.SecondaryTargetsSpells = ["BulletSuperAstral_damage_effect_2"];
        Add(bolt);
        Add(Damage("BulletSuperAstral_damage_effect_1", DamageType.Magical));
        Add(Damage("BulletSuperAstral_damage_effect_2", DamageType.Magical, Float("TowerSuperAstral/Bounce/DamageCoef", 0.5f)));

        // Recast every 0.4 s, so its effect lasts a little longer than that and, like the other auras, never stacks.
        Add(SuperAura(AuraSuperAstral, "SuperAstral/Range", 8, Placeholder | IgnoreAuraRange, 0.45f, 0.4f));
        Add(Boost("AuraSuperAstral_aura_effect", 0.45f, AuraBonus(StatKey.DamageToOrcs, "TowerSuperAstral/Aura/OrcDamagePercentBonus", 3)));
    }

    /// <summary>Its two splashes carry the full damage each, so the centre takes both.</summary>
    private void AddSuperMortar()
    {
        var tower = TowerTemplate(TowerSuperMortar, super: true);
        Shoots(tower, BulletSuperMortar, new Vector3(0, 1.9f, 0.9f));
        Add(tower);
        var shell = Shell(BulletSuperMortar, TowerSuperMortar, 3);
        CastsAtEnd(shell, "BulletSuperMortar_damage_effect_1", "BulletSuperMortar_damage_effect_2");
        Add(shell);

        // The centre shares its key with the zone shooter's.
        Add(Splash("BulletSuperMortar_damage_effect_1", Float("TowerZoneShooter/Splash/CenterRadius", 1), 0));
        Add(Splash("BulletSuperMortar_damage_effect_2", Float("TowerSuperMortar/Splash/Radius", 3), 0));
    }

    private void AddSuperSniper()
    {
        var tower = TowerTemplate(TowerSuperSniper, super: true);
        Casts(tower, "TowerSuperSniper_damage_effect_1");
        tower.OnCreateGameEntities = [nameof(AuraSuperSniper)];
        Add(tower);
        Add(Damage("TowerSuperSniper_damage_effect_1", DamageType.Universal));
        Add(SuperAura(AuraSuperSniper, "SuperSniper/Range", 6, Placeholder | IgnoreAuraRange, 0.5f, 0.5f));
        Add(Boost("AuraSuperSniper_aura_effect", 0.5f, AuraBonus(StatKey.DamageToFliers, "TowerSuperSniper/Aura/FlyDamagePercentBonus", 10)));
    }
}
