/*
 * Gives a tower record its attack. Each public method takes a tower that already has its key and
 * flags, attaches component settings through With, and may pass the numbers of its description to
 * Shows. Components are joined by Link keys: a shooter acts on its own link, a bullet, splash,
 * chain or bounce follows a link and offers another, and damagers and casters act on the link they
 * name. Numbers come from tower.Keys() with the default written here, and those held as getters
 * are worked out for a card. The private helpers keep filters, damage type and keys alike across
 * attacks.
 */
using static RirazOvuviru.Entities.Recipes;
using static RirazOvuviru.EntityFlags;
using Link = RirazOvuviru.Entities.EntityComponentKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>How each tower of <see cref="TowerTable"/> attacks, and the numbers that its description shows.</summary>
internal static class TowerAttacks
{
    /// <summary>
    /// Asks no flag of a target, so attacks that default to it do not choose between ground and
    /// flying enemies.
    /// </summary>
    private const EntityFlags GroundOrAir = EntityFlags.None;

    /// <summary>
    /// The bullet follows the shooter's link and the damage follows the bullet's, so the hit waits
    /// for the bullet to arrive. The speed given is only a default, which a BulletSpeed key
    /// replaces. Frost, Curse, Poison and Bounces start from this and hang more components on
    /// Link.Bullet.
    /// </summary>
    public static EntitySetting Shoots(
        this EntitySetting tower, float bulletSpeed, EntityFlags targets = GroundOrAir, EntitySorter? sorter = null) =>
        tower.With(Shooter(targets, sorter), Bullet(tower, bulletSpeed), tower.Strike(Link.Bullet).Dodgeable());

    /// <summary>
    /// The damage hangs on the shooter's own link with no bullet between, so there is no flight
    /// time.
    /// </summary>
    public static EntitySetting Snipes(this EntitySetting tower) => tower.With(Shooter(), tower.Strike(Link.Shooter));

    /// <summary>One bullet for every enemy in range.</summary>
    public static EntitySetting ShootsAllAround(this EntitySetting tower, EntityFlags targets = GroundOrAir) => tower.With(
        new TargetShooterSetting(Link.Shooter) { Filter = VisibleEnemies(targets) },
        new OnTargetSplashSetting(Link.Splash, Link.Shooter) { SplashFilter = Enemies(targets) },
        Bullet(tower, 25, Link.Splash),
        tower.Strike(Link.Bullet));

    /// <summary>
    /// The shooter picks visible enemies only, but the line bullet has its own filter, which does
    /// not leave out invisible ones.
    /// </summary>
    public static EntitySetting Pierces(this EntitySetting tower) => tower.With(
        Shooter(),
        new LineBulletsComponentSetting(Link.Bullet, Link.Shooter)
        {
            SplashRadius = tower.Keys().Value("SplashRadius", 1),
            BulletSpeed = tower.Keys().Float("BulletSpeed", 8),
            Filter = Enemies(),
        },
        tower.Strike(Link.Bullet));

    /// <summary>
    /// The radius in the description comes from the same BounceRadius that Bounces gives to its
    /// component, so text and behaviour share one key and default.
    /// </summary>
    public static EntitySetting Astral(this EntitySetting tower) => tower.Bounces(1, Number(BounceRadius(tower)));

    /// <summary>
    /// Damage comes from Shoots and reaches only what the bullet hits; the slow is cast from the
    /// splash, so it also reaches living creeps around that point. The slow lasts for the tower's
    /// Duration, which its row has to supply.
    /// </summary>
    public static EntitySetting Frost(this EntitySetting tower)
    {
        // One getter feeds both the splash and the description, so a changed default cannot make
        // them disagree.
        var radius = tower.Keys().Value("Splash/Radius", 1.5f);
        var slow = tower.Keys().Ability("Splash/MoveSpeedPercentReduction", 30);
        return tower.Shoots(bulletSpeed: 10)
            .With(
                new OnTargetSplashSetting(Link.Splash, Link.Bullet) { InTargetPosition = true, Radius = radius, SplashFilter = Living(Creep) },
                Cast(Link.Splash, Slow(slow), EntityFilter.Alive))
            .Shows(Seconds, Number(slow), Number(radius), AbilityLevel);
    }

    public static EntitySetting Slower(this EntitySetting tower)
    {
        var slow = tower.Keys().Ability("Attack/MoveSpeedPercentReduction", 30);
        // The slow follows Link.Bullet, so each enemy in range gets it with its own bullet, not at
        // the moment of the shot.
        return tower.ShootsAllAround(Ground).With(Cast(Link.Bullet, Slow(slow), Living(Creep))).Shows(Seconds, Number(slow), AbilityLevel);
    }

    /// <summary>Full damage at the centre of the blast, a share of it farther out.</summary>
    public static EntitySetting Mortar(this EntitySetting tower)
    {
        var keys = tower.Keys();
        var radius = keys.Value("Splash/Radius", 3);
        // The share for the outer ring: at 30 attack damage the default 0.5 gives 15, before any
        // ability scaling. It is struck from Link.Splash, while full damage is struck from
        // Link.Splash2, the inner splash.
        var outer = keys.AbilityShare(Mod.AttackDamage, "Splash/AttackDamageCoef", 0.5f);
        return tower
            .With(
                Shooter(Ground),
                new BulletsComponentSetting(Link.Bullet, Link.Shooter)
                {
                    BulletSpeed = keys.Float("BulletSpeed", 8),
                    FlyTime = keys.Float("BulletFlyTime", 0),
                },
                new OnTargetSplashSetting(Link.Splash, Link.Bullet)
                {
                    InTargetPosition = true,
                    Radius = radius,
                    SplashFilter = Enemies(Ground),
                    InnerSplashes = [new() { SourceKey = Link.Splash2, Radius = keys.Value("Splash/CenterRadius", 1) }],
                },
                tower.Strike(Link.Splash2),
                tower.SecondStrike(Link.Splash, outer))
            .Shows(Percent(outer), Number(radius));
    }

    /// <summary>
    /// The cone's radius is a share of the tower's range, not a length of its own: range 6 with the
    /// default coefficient 1 gives 6, and a longer range lengthens the flame too.
    /// </summary>
    public static EntitySetting Flamethrower(this EntitySetting tower) => tower.With(
        Shooter(Ground),
        new OnTargetConeSetting(Link.Splash, Link.Shooter)
        {
            Delay = 0.2f,
            Filter = Enemies(Ground),
            Radius = tower.Keys().Share(Mod.Range, "Splash/RadiusCoef", 1),
            ConeAngle = tower.Keys().Float("Splash/Angle", 60),
        },
        tower.Strike(Link.Splash));

    public static EntitySetting Curse(this EntitySetting tower)
    {
        var vulnerability = tower.Keys().Share(Mod.AbilityEffectiveness, "Attack/UniversalVulnerability", 25);
        var slow = tower.Keys().Share(Mod.AbilityEffectiveness, "Attack/MoveSpeedPercentReduction", 25);
        // Vulnerability and the cursed status sit in one debuff, so they run for the same
        // Duration.
        var curse = Debuff(Mod.Duration, Strongest(Mod.UniversalVulnerability, vulnerability, diminished: true), Status(Mod.Cursed));
        // Two casts are needed because their filters differ: the curse goes to anything alive, the
        // slow to living creeps only. The second has the key Caster2 to stay apart from the first.
        return tower.Shoots(bulletSpeed: 25, sorter: EntitySorter.CurseSorter)
            .With(Cast(Link.Bullet, curse, EntityFilter.Alive), Cast(Link.Bullet, Slow(slow), Living(Creep), Link.Caster2))
            .Shows(Seconds, Number(vulnerability), Number(slow), AbilityLevel);
    }

    /// <summary>
    /// The first target is struck straight from the shooter with full damage; the chain starts from
    /// the same link, and its targets are struck through Link.Chain with the share.
    /// </summary>
    public static EntitySetting Chain(this EntitySetting tower)
    {
        var jumps = tower.Keys().Int("Chain/MaxCount", 3);
        // At 12 attack damage the default 0.5 makes a chained hit 6, before any ability scaling.
        var share = tower.Keys().AbilityShare(Mod.AttackDamage, "Chain/DamageCoef", 0.5f);
        return tower
            .With(
                Shooter(aiming: false),
                tower.Strike(Link.Shooter),
                new OnTargetChainSetting(Link.Chain, Link.Shooter)
                {
                    ChainRange = tower.Keys().Value("Chain/Radius", 3),
                    Filter = Enemies(),
                    MaxСhains = jumps,
                },
                tower.SecondStrike(Link.Chain, share))
            .Shows(Count(jumps), Percent(share));
    }

    /// <summary>Reveals the invisible and silences casters.</summary>
    public static EntitySetting Sonar(this EntitySetting tower) => tower
        .Having(Mod.SpecialistAttackDamageBonus, tower.Keys().Float("SpecialistAttackDamageBonus", 100))
        .With(Shooter(Ground), tower.Strike(Link.Shooter), RangeAura(tower, Enemies()))
        .With(Reveal(Link.Aura, Link.Caster))
        .With(Cast(Link.Aura, Debuff(WhileInAura, Status(Mod.Silenced)), Enemies(Caster), Link.Caster2));

    public static EntitySetting Poison(this EntitySetting tower)
    {
        var corrosion = tower.Keys().Ability("Attack/PhysicalResistanceReduction", 25);
        var poison = Debuff(Mod.Duration, Status(Mod.Poisoned));
        poison.Flags |= EffectFlags.Dot;
        // The damage over time reads AttackDot, not AttackDamage, so the tower's row must give a
        // dot as well as a duration. Its type is fixed as magical, whatever the tower's flags say.
        poison.Dot = new() { DotType = DotType.Poison, Type = DamageType.Magical, NotDodged = true, Value = Mod.AttackDot };
        // Kept apart from the poison because it is cast on living physical targets only, while the
        // poison goes to anything alive.
        var corrode = Debuff(Mod.Duration, Strongest(Mod.PhysicalResistanceReduction, corrosion, diminished: true));
        // The second number shown is the poison's total: a dot of 8 over 5 seconds reads 40.
        return tower.Shoots(bulletSpeed: 25, Ground, EntitySorter.PoisonSorter)
            .With(Cast(Link.Bullet, poison, EntityFilter.Alive), Cast(Link.Bullet, corrode, Living(Physical), Link.Caster2))
            .Shows(Number(corrosion), card => Whole(card.AttackDot * card.Duration), Seconds, AbilityLevel);
    }

    /// <summary>Burns hotter the longer it stays on one target.</summary>
    public static EntitySetting Ray(this EntitySetting tower)
    {
        var stacks = tower.Keys().Int("MaxStacksCount", 4);
        var perStack = tower.Keys().Ability("PercentBonusPerStack", 30);
        // The description shows the bonus at full stacks: 30 percent a stack with 4 stacks comes
        // to 120.
        return tower
            .With(
                Shooter(Ground),
                new VoidRayComponentSetting(Link.Bullet, Link.Shooter)
                {
                    Damage = Deal(DamageType.Magical),
                    ShotsForStack = tower.Keys().Int("ShotsForStack", 3),
                    MaxStacksCount = stacks,
                    PercentBonusPerStack = perStack,
                })
            .Shows(card => Tenths(perStack.Get(card) * (int)stacks));
    }

    /// <summary>
    /// The tower shoots as well as rallying: the strike follows the shooter's link, while the bonus
    /// follows the aura's and reaches living towers inside it.
    /// </summary>
    public static EntitySetting Rallies(this EntitySetting tower)
    {
        var bonus = tower.Keys().Ability("Aura/AttackDamagePercentBonus", 30);
        return tower
            .With(Shooter(Ground, aiming: false), tower.Strike(Link.Shooter))
            .With(RangeAura(tower, Living(Tower)), Enrage(Mod.AttackDamagePercentBonus, bonus))
            .Shows(Number(bonus));
    }

    /// <summary>
    /// The two hits follow the same bullet with opposite filters on Fly, so a target takes one of
    /// them: full damage if it flies, otherwise the share, 16 * 0.3 = 4.8 by default.
    /// </summary>
    public static EntitySetting Web(this EntitySetting tower) => tower.With(
        Shooter(Fly, EntitySorter.FirstFlySorter),
        Bullet(tower, 25),
        Hit(Link.Bullet, DamageType.Magical, on: new() { ContainsFlags = Fly }),
        Hit(Link.Bullet, DamageType.Magical, tower.Keys().Share(Mod.AttackDamage, "GroundAttackDamageCoef", 0.3f),
            new() { NotContainsFlags = Fly }, Link.Damager2));

    public static EntitySetting SuperSentry(this EntitySetting tower)
    {
        var bonus = tower.Keys().Ability("Aura/RangePercentBonus", 10);
        // Towers flagged IgnoreAuraRange are passed over. This tower's own row has that flag, so
        // it does not lengthen its own range. Requiring Mod.Range leaves out towers that have no
        // range to raise.
        var reached = new EntityFilter { ContainsFlags = Tower, NotContainsFlags = IgnoreAuraRange, Require = [Mod.Range] };
        return tower
            .With(Shooter(), new BulletsComponentSetting(Link.Bullet, Link.Shooter) { Homing = true, BulletSpeed = 25f })
            .With(tower.Strike(Link.Bullet), Aura(reached, EvenWhenPaused()), Enrage(Mod.RangePercentBonus, bonus))
            .Shows(Number(bonus));
    }

    /// <summary>
    /// Shares the bounce attack with Astral but bounces twice by default, and adds an aura for
    /// towers on top.
    /// </summary>
    public static EntitySetting SuperAstral(this EntitySetting tower) => tower
        .Bounces(2, Number(tower.Keys().Value("Aura/OrcDamagePercentBonus", 10)))
        .With(AuraOnTowers(), Enrage(Mod.OrcAttackDamageBonus, tower.Keys().Ability("Aura/OrcDamagePercentBonus", 3)));

    /// <summary>
    /// Uses its own damager in place of Strike, with universal damage set here, so DamageOf and the
    /// tower's flags play no part.
    /// </summary>
    public static EntitySetting SuperSniper(this EntitySetting tower) => tower
        .With(
            Shooter(),
            new SniperDamagerSetting(Link.Damager, Link.Shooter)
            {
                Damage = Deal(DamageType.Universal),
                MinDistance = tower.Keys().Float("Sniper/MinDistance", 4),
                PercentBonusPerMeter = tower.Keys().Ability("Sniper/PercentBonusPerMeter", 5),
            },
            AuraOnTowers(),
            Enrage(Mod.FlyAttackDamageBonus, tower.Keys().Ability("Aura/FlyDamagePercentBonus", 10)))
        .Shows(Number(tower.Keys().Value("Aura/FlyDamagePercentBonus", 10)));

    /// <summary>
    /// The common base of Astral and SuperAstral. The first hit deals full damage from Link.Bullet,
    /// later ones the share from Link.Bounce. The caller supplies the third number of the
    /// description, since only that differs between the two.
    /// </summary>
    private static EntitySetting Bounces(this EntitySetting tower, int times, Func<EntityModifiers, string> lastArgument)
    {
        var bounces = tower.Keys().Int("Bounce/MaxBounces", times);
        var share = tower.Keys().AbilityShare(Mod.AttackDamage, "Bounce/DamageCoef", 0.5f);
        return tower.Shoots(bulletSpeed: 10, Ground)
            .With(
                new BounceComponentSetting(Link.Bounce, Link.Bullet)
                {
                    Range = BounceRadius(tower),
                    BulletSpeed = tower.Keys().Float("Bounce/BulletSpeed", 10),
                    MaxBounces = bounces,
                    BounceFilter = VisibleEnemies(Ground),
                },
                tower.SecondStrike(Link.Bounce, share))
            .Shows(Count(bounces), Percent(share), lastArgument);
    }

    private static ValueGetter BounceRadius(EntitySetting tower) => tower.Keys().Value("Bounce/Radius", 3);

    /// <summary>
    /// Used where a target is chosen. Splashes and auras call Enemies directly, so an invisible
    /// creep can still be caught by a blast aimed at another.
    /// </summary>
    private static EntityFilter VisibleEnemies(EntityFlags targets) => Enemies(targets, ignore: [Mod.Invisible]);

    /// <summary>
    /// Without a sorter the default one picks the target.
    /// </summary>
    private static TargetShooterSetting Shooter(EntityFlags targets = GroundOrAir, EntitySorter? sorter = null, bool aiming = true) =>
        new(Link.Shooter) { Aiming = aiming, Filter = VisibleEnemies(targets), Sorter = sorter ?? EntitySorter.DefaultSorter };

    /// <summary>
    /// A source other than the shooter lets ShootsAllAround send its bullets from the splash, one
    /// for each enemy found there.
    /// </summary>
    private static BulletsComponentSetting Bullet(EntitySetting tower, float speed, Link from = Link.Shooter) =>
        new(Link.Bullet, from) { Homing = true, BulletSpeed = tower.Keys().Float("BulletSpeed", speed) };

    /// <summary>
    /// Physical is tested first: a tower with both flags deals physical damage, and one with
    /// neither deals magical.
    /// </summary>
    private static DamageType DamageOf(EntitySetting tower) => tower.Flags.Is(Physical) ? DamageType.Physical : DamageType.Magical;

    private static OnTargetDamagerSetting Strike(this EntitySetting tower, Link from) => Hit(from, DamageOf(tower));

    /// <summary>A bullet in flight can be slipped by a creep quick enough; a strike that lands at once cannot.</summary>
    private static OnTargetDamagerSetting Dodgeable(this OnTargetDamagerSetting hit)
    {
        hit.Damage!.NotDodged = true;
        return hit;
    }

    /// <summary>
    /// For a tower that already has a Strike: Damager2 keeps the two damagers apart under different
    /// keys.
    /// </summary>
    private static OnTargetDamagerSetting SecondStrike(this EntitySetting tower, Link from, ValueGetter share) =>
        Hit(from, DamageOf(tower), share, key: Link.Damager2);

    /// <summary>
    /// Reads the duration from the tower's own Duration, so a tower that slows needs one in its
    /// row.
    /// </summary>
    private static EffectSetting Slow(ValueGetter percent) =>
        Debuff(Mod.Duration, Strongest(Mod.MoveSpeedPercentReduction, percent, diminished: true), Status(Mod.Slowed));

    /// <summary>
    /// Asks only for the Alive state. The auras built in this class share it, so a change here
    /// reaches all of them.
    /// </summary>
    private static ActivityCondition EvenWhenPaused() => new() { States = EntityState.Alive };

    private static AuraComponentSetting AuraOnTowers() => Aura(new() { ContainsFlags = Tower }, EvenWhenPaused());

    /// <summary>
    /// Sized as a share of the tower's range: range 6 and coefficient 1 give 6, so range upgrades
    /// widen the aura.
    /// </summary>
    private static AuraComponentSetting RangeAura(EntitySetting tower, EntityFilter filter) =>
        new(Link.Aura) { Range = tower.Keys().Share(Mod.Range, "Aura/RangeCoef", 1), Activity = EvenWhenPaused(), Filter = filter };

    /// <summary>
    /// Cast from Link.Aura, so the tower must also be given an aura component, or there is nothing
    /// to cast from. The buff holds while its target is in the aura.
    /// </summary>
    private static OnTargetCasterSetting Enrage(Mod bonus, ValueGetter percent) =>
        Cast(Link.Aura, Buff(WhileInAura, Strongest(bonus, percent), Status(Mod.Rage)));
}
