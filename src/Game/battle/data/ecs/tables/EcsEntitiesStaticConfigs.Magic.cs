/*
 * Registers the spell cards with their entities, spells and evolution steps. InitMagic creates the
 * evolution spells first, then takes each row of MagicRows through AddMagic, which stores the
 * blueprint and the entity and lets MakeMagicAttacker fill in the attack. MagicSpells then
 * supplies the spell records that this entity names, so the suffixes in a row and the keys built
 * in MagicSpells must agree. MagicBless does not attack: its entity creates two auras, which
 * AddBlessAuras registers. Numbers come from the configuration, with defaults from the row or the
 * call.
 */
using RirazOvuviru.Entities;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.ecs;

// The spell cards. A cast makes an entity that acts in its area for a while and then ends: a strike attacks once, a
// ticking spell every 0.2 s for its duration, dealing a fifth of its damage each time so that the configured value is
// dealt each second.
public partial class EcsEntitiesStaticConfigs
{
    /// <summary>
    /// Serves a ticking spell as cooldown, as spell duration and as damage factor, so a change here
    /// keeps the damage per second but also alters how long each cast's spells are set to last.
    /// </summary>
    private const float Tick = 0.2f;
    /// <summary>
    /// Far longer than StrikeLifetime, so a strike's entity is gone before it could attack a second
    /// time.
    /// </summary>
    private const float StrikeCooldown = 100;
    private const float StrikeLifetime = 2;
    private const string DamageSuffix = "_damage_effect";

    /// <summary>
    /// The numbers are the default range and attack damage. The suffixes become spell keys, and
    /// each must have its counterpart in MagicSpells; a new attacking row therefore needs a new
    /// case there as well.
    /// </summary>
    private static readonly MagicRow[] MagicRows =
    [
        new(MagicFireball, Magical, 4, 50, MagicShape.Strike, DamageType.Magical, DamageSuffix),
        new(MagicCyclone, Magical, 4, 5, MagicShape.Ticking, DamageType.Magical, DamageSuffix, "_freeze_spell"),
        new(MagicFanOfKnifes, Physical, 4, 5, MagicShape.Strike, DamageType.Physical, DamageSuffix),
        new(MagicBless, Magical, 5, null, MagicShape.None, DamageType.Physical),
        new(MagicRustingCurse, Magical | SpecialAbilityGemCase, 5, 5, MagicShape.Ticking, DamageType.Physical, DamageSuffix, "_rust_spell"),
        new(MagicThunderstrike, Magical, 6, 30, MagicShape.Strike, DamageType.Magical, "_damage_effect_1", "_damage_effect_2"),
        new(MagicPiano, Physical, 7, 30, MagicShape.Strike, DamageType.Magical, DamageSuffix, "_stunned_effect"),
        new(MagicAntimagic, Magical, 6, 5, MagicShape.Ticking, DamageType.Magical, DamageSuffix, "_antimagic_spell"),
        new(MagicTerror, Magical | SpecialAbilityGemCase, 6, 20, MagicShape.Strike, DamageType.Magical, DamageSuffix, "_spell_effect"),
        new(MagicStarfall, Magical, 4, 10, MagicShape.Ticking, DamageType.Magical, DamageSuffix),
        new(MagicEarthquake, Magical | SpecialAbilityGemCase, 7, 5, MagicShape.Ticking, DamageType.Magical, DamageSuffix, "_slow_spell"),
    ];

    /// <summary>
    /// MakeMagicAttacker tests for Ticking and treats anything else as a strike. None accompanies a
    /// null damage, where the shape is not read.
    /// </summary>
    private enum MagicShape { None, Strike, Ticking }

    public void InitMagic()
    {
        CreatePercentageEvolutionSpellsSettings("magic_evolution_{0}_attack_spell", "Magic/Evolution{0}/AttackDamagePercentBonus",
            StatKey.AttackDamage, CalcMode.Sum, ModifierGroup.PercentageSum, EvolutionPercents);
        CreateIntEvolutionSpellsSettings("magic_evolution_{0}_use_count_spell", "Magic/Evolution{0}/UseCount",
            StatKey.UseCount, CalcMode.Max, ModifierGroup.AbsoluteMax, EvolutionSteps);
        // Built once, then given to each magic's blueprint.
        var evolutions = CreateMagicEvolutionSettings(MaxEvolution);

        // Cast on the towers when a scenario's event deck holds the sale blocker.
        Add(new SpellConfig
        {
            Key = MagicSaleBlocker + "_spell",
            IsSpell = true,
            IsTalent = true,
            RequiredTargetFlags = Tower,
            Effects = [new(StatKey.SaleBlock, 1, CalcMode.Bool, ModifierGroup.Bool)],
        });

        foreach (var row in MagicRows)
        {
            AddMagic(row, evolutions);
            // The blessing's spells belong to its auras, not to its own entity, so it takes a
            // separate path.
            if (row.Key == MagicBless)
                AddBlessAuras();
            else
                Add(MagicSpells(row.Key));
        }
    }

    private void AddMagic(MagicRow row, string[][] evolutions)
    {
        // Converts the entity key into a prefix for configuration keys, so that keys["Range"]
        // reads, for example, "MagicBless/Range".
        ConfigKeys keys = row.Key;
        var blueprint = Blueprint(row.Key);
        blueprint.SpawningDuration = row.Key is MagicCyclone or MagicFanOfKnifes ? 0.5f : 0.1f;
        blueprint.AttackDamageBonusPerLevel = GameConstants.MagicLevelAttackDamageBonus;
        blueprint.EvolutionSpells = evolutions;
        blueprint.LargeIcon = $"Art/{row.Key}_Art1.png";
        Add(blueprint);

        var magic = Entity(row.Key);
        magic.Flags = Magic | row.Flags;
        magic.HasView = true;
        magic.HasRange = true;
        magic.HasBlueprint = true;
        magic.Range = Float(keys["Range"], row.Range);
        magic.UseLimit = Int(keys["UseCount"], 5);
        magic.UseCooldown = Float(keys["UseCooldown"], 10);
        magic.AttackDamageBonusPerLevel = GameConstants.MagicLevelAttackDamageBonus;
        magic.AttackDamageFuseKey = GameConstants.MagicAttackDamageFuseKey;
        // The pattern fails on null alone; a damage of 0 would still make an attacker.
        if (row.AttackDamage is { } damage)
            MakeMagicAttacker(magic, keys, row, damage);
        else
        {
            magic.HasLifetime = true;
            magic.Lifetime = Float(keys["Duration"], 10);
            // The names must equal the keys under which AddBlessAuras stores the auras; nameof
            // keeps them in step when an enum member is renamed.
            magic.OnCreateGameEntities = [nameof(AuraBlessCreeps), nameof(AuraBlessTowers)];
        }

        Add(magic);
    }

    /// <summary>
    /// Completes an entity that AddMagic has begun and adds afterwards. The order matters inside:
    /// the damage is read before the ticking branch scales it, and the exceptions for single spells
    /// come last because they override or extend what the shape has set.
    /// </summary>
    private static void MakeMagicAttacker(GameEntityConfig magic, ConfigKeys keys, MagicRow row, float damage)
    {
        magic.IsLookForTarget = true;
        magic.IsAttacker = true;
        magic.CanCollectTargets = true;
        // Reads the same key and default as the entity's Range, so the area that is hurt equals
        // the area that is searched.
        magic.DamageRadius = Float(keys["Range"], row.Range);
        magic.AnyTargetFlags = Creep | Totem;
        magic.HasDamageType = true;
        magic.DamageType = row.DamageType;
        magic.AttackDamage = Float(keys["AttackDamage"], damage);
        if (row.Shape == MagicShape.Ticking)
        {
            magic.HasAttackSpellDuration = true;
            magic.AttackSpellDuration = Tick;
            magic.HasAttackCooldown = true;
            magic.AttackCooldown = Tick;
            magic.HasLifetime = true;
            magic.Lifetime = Float(keys["Duration"], 10);
            // Turns damage per second into damage per tick: Starfall's default 10 becomes 10 * 0.2
            // = 2. A strike keeps its full value.
            magic.AttackDamage *= Tick;
        }
        else
        {
            magic.HasAttackCooldown = true;
            magic.AttackCooldown = StrikeCooldown;
            magic.HasLifetime = true;
            magic.Lifetime = StrikeLifetime;
        }

        // Gives keys such as "MagicCyclone_damage_effect" and "MagicCyclone_freeze_spell", in the
        // order of the row.
        var spells = row.SpellSuffixes.Select(suffix => row.Key + suffix).ToArray();
        if (row.Key == MagicFireball)
        {
            // The fireball prepares for 0.3 s and has its damage among the end spells instead of
            // the attack spells.
            magic.HasAttackPreparation = true;
            magic.AttackPreparationDuration = 0.3f;
            CastsAtEnd(magic, spells);
        }
        else
            Casts(magic, spells);

        // Narrows the Creep or Totem choice to targets that also carry Ground.
        if (row.Key is MagicFanOfKnifes or MagicEarthquake)
            magic.RequiredTargetFlags = Ground;
        // Ends the entity with its strike instead of letting it stay for StrikeLifetime.
        if (row.Key == MagicThunderstrike)
            magic.DestroyAfterAttack = true;
        // The strike branch sets no spell duration, so the piano's stun and the terror's curse get
        // theirs here. "Duration" thus means the length of the effect for these two, but the
        // entity's lifetime for a ticking spell.
        if (row.Key == MagicPiano)
            (magic.HasAttackSpellDuration, magic.AttackSpellDuration) = (true, Float(keys["Duration"], 1));
        if (row.Key == MagicTerror)
            (magic.HasAttackSpellDuration, magic.AttackSpellDuration) = (true, Float(keys["Duration"], 5));
    }

    /// <summary>The spells that one magic's entity casts, in the order of its list.</summary>
    private static SpellConfig[] MagicSpells(EntityKey key)
    {
        ConfigKeys keys = key;
        var name = key.ToString();
        // Each case must build the keys that the row's suffixes name. For the thunderstrike the
        // first hit requires Fly and has a coefficient of 2 by default, while the second has no
        // such requirement, so a flier qualifies for both. A key without a case yields an empty
        // list.
        return key switch
        {
            MagicFireball or MagicStarfall => [Damage(name + DamageSuffix, DamageType.Magical)],
            MagicFanOfKnifes => [Damage(name + DamageSuffix, DamageType.Physical)],
            MagicCyclone =>
            [
                Damage(name + DamageSuffix, DamageType.Magical),
                Debuff(name + "_freeze_spell", Reduction(StatKey.Speed, Percent(keys["Aura/MoveSpeedPercentReduction"], 50)), Status(StatKey.Slowed)),
            ],
            MagicRustingCurse =>
            [
                Damage(name + DamageSuffix, DamageType.Magical),
                Debuff(name + "_rust_spell",
                    Reduction(StatKey.PhysicalResistance, Percent(keys["Aura/PhysicalResistanceReduction"], 50)), Status(StatKey.Cursed)),
            ],
            MagicThunderstrike =>
            [
                With(Damage(name + "_damage_effect_1", DamageType.Magical, Float(keys["FlyAttackDamageCoef"], 2)),
                    spell => spell.RequiredTargetFlags = Fly),
                Damage(name + "_damage_effect_2", DamageType.Magical),
            ],
            MagicPiano =>
            [
                Damage(name + DamageSuffix, DamageType.Physical),
                Plain(name + "_stunned_effect", Status(StatKey.Stunned), new(StatKey.Speed, 0, CalcMode.Sum, ModifierGroup.AbsoluteSum)),
            ],
            MagicAntimagic =>
            [
                Damage(name + DamageSuffix, DamageType.Magical),
                Plain(name + "_antimagic_spell", Status(StatKey.Silenced), Status(StatKey.BuffBlock)),
            ],
            MagicTerror =>
            [
                Damage(name + DamageSuffix, DamageType.Magical),
                Debuff(name + "_spell_effect",
                    new(StatKey.ReceivedDamage, Percent(keys["Aura/UniversalVulnerability"], 30), CalcMode.Max, ModifierGroup.PercentageMax),
                    Status(StatKey.Cursed)),
            ],
            MagicEarthquake =>
            [
                Damage(name + DamageSuffix, DamageType.Magical),

                // This key has no slash between the name and "Aura"; configurations out there use it so.
                With(Plain(name + "_slow_spell",
                    Reduction(StatKey.Speed, Float(name + "Aura/MoveSpeedPercentReduction", 50) / 100f), Status(StatKey.Slowed)),
                    spell => spell.UseAbilityEffectiveness = true),
            ],
            _ => [],
        };
    }

    /// <summary>The blessing shows hidden creeps and strengthens the towers in its area.</summary>
    private void AddBlessAuras()
    {
        // Both auras read "MagicBless/Range", the key of the blessing itself, so one setting moves
        // all three ranges.
        foreach (var (key, targets) in new[] { (AuraBlessCreeps, Creep | Totem), (AuraBlessTowers, Tower) })
        {
            // Recast every 0.3 s with a spell duration of 0.5 s, so the towers' boost is renewed
            // before it runs out.
            var aura = Aura(key, "MagicBless/Range", 5, 0.5f, 0.3f, key + "_effect");
            aura.AnyTargetFlags = targets;
            Add(aura);
            // The creeps' effect has a lifetime of 0.3 s, equal to the recast interval, and its -1
            // counts against invisibility. The towers' bonus defaults to 50 / 100 = 0.5.
            Add(key == AuraBlessCreeps
                ? With(Plain(key + "_effect", Status(StatKey.Invisibility, -1)), spell => (spell.HasLifetime, spell.Lifetime) = (true, 0.3f))
                : Boost(key + "_effect", 0.5f,
                    new(StatKey.AttackDamage, Float("MagicBless/Aura/AttackDamagePercentBonus", 50) / 100f, CalcMode.Sum, ModifierGroup.PercentageSum)));
        }
    }

    /// <summary>
    /// The code defaults of a magic's main keys; null damage for the one that does not attack. The entity's damage type is
    /// stored as given, although the damage dealt takes its spell's.
    /// </summary>
    private sealed record MagicRow(
        EntityKey Key, EntityFlags Flags, float Range, float? AttackDamage, MagicShape Shape, DamageType DamageType,
        params string[] SpellSuffixes);
}
