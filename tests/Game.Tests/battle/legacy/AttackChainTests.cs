/*
 * Drives the attack components of a tower one at a time and compares the health its targets lose.
 * A component setting carries its own key and the key it listens to, so a chain runs from Shooter
 * through, for example, Bullet to a damager. Most tests start the chain by hand with Shot, advance
 * the simulated time and read HealthLost; the first two let a shooter component choose its target
 * and fire. One damager hit costs 10 health, the unit behind the expected numbers.
 */
using RirazOvuviru.Entities;
using static RirazOvuviru.Entities.EntityComponentKey;

namespace RirazOvuviru.Tests;

public class AttackChainTests : SimulationTest
{
    private static readonly EntityFilter Creeps = EntityFilter.AliveCreeps;
    private static readonly DamageSetting Attack = new() { Value = ModifierType.AttackDamage };

    /// <summary>
    /// At two shots a second the shots fall at about 0, 0.5 and 1 second, so 1.25 seconds give 3 ×
    /// 10. The two paused seconds would have added more shots if the shooter's clock ran on.
    /// </summary>
    [Fact]
    public void Shooter_keeps_its_fire_rate_and_holds_fire_in_a_pause()
    {
        var creep = Dummy(3);
        Tower(new TargetShooterSetting(Shooter) { Filter = Creeps, FireRate = 2f }, Damage(Shooter));

        Simulate(1.25f);
        Assert.Equal(30, HealthLost(creep));

        Game.State = GameState.Paused;
        Simulate(2);
        Assert.Equal(30, HealthLost(creep));
    }

    /// <summary>
    /// The target stands on negative Z, so the turret must turn first. The two checks bracket the
    /// end of the turn between 0.45 and 0.55 seconds.
    /// </summary>
    [Fact]
    public void Turret_fires_only_once_it_has_turned_to_its_target()
    {
        var behind = Dummy(0, -3);
        Tower(new TargetShooterSetting(Shooter) { Filter = Creeps, Aiming = true }, Damage(Shooter));

        Simulate(0.45f);
        Assert.Equal(0, HealthLost(behind));
        Simulate(0.1f);
        Assert.Equal(10, HealthLost(behind));
    }

    /// <summary>
    /// Four units at speed 4 take one second, so the checks at 0.9 and 1.1 seconds lie on either
    /// side of the arrival. Without homing the damager gets no target and the creep loses nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Only_a_homing_bullet_arrives_with_its_target(bool homing, int damage)
    {
        var creep = Dummy(4);
        var bullets = new BulletsComponentSetting(Bullet, Shooter) { Homing = homing, BulletSpeed = 4f };
        Tower(bullets, Damage(Bullet)).Shot(creep, Shooter);

        Simulate(0.9f);
        Assert.Equal(0, HealthLost(creep));
        Simulate(0.2f);
        Assert.Equal(damage, HealthLost(creep));
    }

    /// <summary>
    /// The blast is centred on 4, where the target stood. The bystander at 0.5 from it is reported
    /// under Splash2 only, which both damagers accept, so it loses 20; the one at 1.5 is reported
    /// under Splash and loses 10; the one at 3 is outside the radius of 2.
    /// </summary>
    [Fact]
    public void Shell_whose_target_is_gone_still_explodes_in_rings()
    {
        var target = Dummy(4);
        Entity[] bystanders = [Dummy(4.5f), Dummy(5.5f), Dummy(7)];
        var splash = new OnTargetSplashSetting(Splash, Bullet)
        {
            SplashFilter = Creeps,
            Radius = 2f,
            InTargetPosition = true,
            InnerSplashes = [new() { SourceKey = Splash2, Radius = 1f }],
        };
        var shell = new BulletsComponentSetting(Bullet, Shooter) { Homing = true, FlyTime = 0.5f };
        Tower(shell, splash, Damage(Splash | Splash2), Damage(Splash2)).Shot(target, Shooter);

        Game.Entities.RemoveEntity(target);
        // Added after the removal, this creep must not be taken for the lost target, wherever the
        // game stores it.
        var heirOfItsSlot = Dummy(20);
        Simulate(1);

        Assert.Equal([20, 10, 0, 0], bystanders.Append(heirOfItsSlot).Select(HealthLost));
    }

    /// <summary>
    /// In two seconds the bolt covers four units, so 7 is out of reach, and the creep two units
    /// beside the line is outside the 0.5 radius. A creep stays within that radius for several
    /// steps but is hurt once.
    /// </summary>
    [Fact]
    public void Bolt_hurts_everybody_on_its_line_once()
    {
        Entity[] creeps = [Dummy(2), Dummy(4), Dummy(3, 2), Dummy(7)];
        var bolt = new LineBulletsComponentSetting(Bullet, Shooter) { BulletSpeed = 2f, SplashRadius = 0.5f, SplashFilter = Creeps };
        Tower(bolt, Damage(Bullet)).Shot(creeps[0], Shooter);

        Simulate(2);
        Assert.Equal([10, 10, 0, 0], creeps.Select(HealthLost));
    }

    /// <summary>
    /// The shot's target is where the bounces start. The three bounces land on the second, first
    /// and second creep, which gives 10 and 20.
    /// </summary>
    [Fact]
    public void Bounce_alternates_between_two_creeps_until_it_is_spent()
    {
        Entity[] creeps = [Dummy(2), Dummy(3)];
        var bounce = new BounceComponentSetting(Bounce, Shooter) { MaxBounces = 3, BulletSpeed = 10f, BounceFilter = Creeps };
        Tower(bounce, Damage(Bounce)).Shot(creeps[0], Shooter);

        Simulate(2);
        Assert.Equal([10, 20], creeps.Select(HealthLost));
    }

    /// <summary>
    /// From 3 the nearest neighbour is 4, then 5.2; the start itself is not damaged and not visited
    /// again. The damage lands inside Shot, so no time is simulated.
    /// </summary>
    [Fact]
    public void Chain_jumps_from_neighbour_to_neighbour()
    {
        Entity[] creeps = [Dummy(3), Dummy(4), Dummy(1.5f), Dummy(5.2f)];
        var chain = new OnTargetChainSetting(Chain, Shooter) { MaxСhains = 2, Filter = Creeps };
        Tower(chain, Damage(Chain)).Shot(creeps[0], Shooter);

        Assert.Equal([0, 10, 0, 10], creeps.Select(HealthLost));
    }

    /// <summary>
    /// Half of 90 degrees is 45. The second creep stands about 40 degrees off the axis and the
    /// third about 50.
    /// </summary>
    [Fact]
    public void Cone_spreads_half_its_angle_to_either_side()
    {
        Entity[] creeps = [Dummy(3), Dummy(3, -2.5f), Dummy(3, 3.6f)];
        var cone = new OnTargetConeSetting(Splash, Shooter) { ConeAngle = 90f, Filter = Creeps };
        Tower(cone, Damage(Splash)).Shot(creeps[0], Shooter);

        Simulate(0.1f);
        Assert.Equal([10, 10, 0], creeps.Select(HealthLost));
    }

    /// <summary>
    /// The shots leave at about 0, 0.2 and 0.4 seconds: two have landed by 0.3, and the third
    /// completes the burst.
    /// </summary>
    [Fact]
    public void Multishot_spaces_its_burst()
    {
        var creep = Dummy(3);
        Tower(new MultishotComponentSetting(Bullet, Shooter) { DeltaTime = 0.2f }, Damage(Bullet)).Shot(creep, Shooter);

        Simulate(0.3f);
        Assert.Equal(20, HealthLost(creep));
        Simulate(1);
        Assert.Equal(30, HealthLost(creep));
    }

    /// <summary>
    /// The stun comes after Shot, while the half second of delay is running. A Stunned value of 0
    /// leaves the caster free and serves as the control case.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 0)]
    public void Stun_interrupts_a_wind_up(float stunned, int damage)
    {
        var creep = Dummy(3);
        var windUp = new DelayComponentSetting(Delay, Shooter) { Delay = 0.5f, Activity = ActivityCondition.Creep };
        var caster = Tower(windUp, Damage(Delay));
        caster.Shot(creep, Shooter);
        caster.Modifiers.Add(new Modifier(ModifierType.Stunned, stunned));

        Simulate(1);
        Assert.Equal(damage, HealthLost(creep));
    }

    /// <summary>
    /// The bonus counts only metres beyond MinDistance: at 10 it is (10 - 4) × 5 = 30 percent, so
    /// 10 becomes 13.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(10, 13)]
    public void Sniper_deals_its_damage_plus_a_percentage_for_distance(float distance, int damage)
    {
        var creep = Dummy(distance);
        Tower(new SniperDamagerSetting(Damager, Shooter) { Damage = Attack, MinDistance = 4f, PercentBonusPerMeter = 5f })
            .Shot(creep, Shooter);

        Assert.Equal(damage, HealthLost(creep));
    }

    /// <summary>
    /// The first hit already counts as one stack: 15, 20, 25, and 25 again at the limit of three.
    /// </summary>
    [Fact]
    public void Ray_stacks_up_to_its_limit_and_starts_over_on_a_new_target()
    {
        var (first, second) = (Dummy(2), Dummy(3));
        var ray = new VoidRayComponentSetting(Damager, Shooter) { Damage = Attack, MaxStacksCount = 3, PercentBonusPerStack = 50f };
        var tower = Tower(ray);

        foreach (var target in new[] { first, first, first, first, second })
            tower.Shot(target, Shooter);

        Assert.Equal((15 + 20 + 25 + 25, 15), (HealthLost(first), HealthLost(second)));
    }

    /// <summary>
    /// Pulses at about 0 and 1 second heal 10 each, so the neighbour's loss falls from 50 to 30.
    /// </summary>
    [Fact]
    public void Healing_aura_pulses_on_wounded_neighbours_but_not_on_its_owner()
    {
        var neighbour = Dummy(2);
        var aura = new AuraComponentSetting(Aura) { Cooldown = 1f, Filter = new EntityFilter { NotFullHealth = true } };
        var healer = Tower(aura, new OnTargetHealerSetting(Healer, Aura) { Heal = new HealSetting { Value = 10f } });
        Hit(neighbour, 50);
        Hit(healer, 50);

        Simulate(1.5f);
        Assert.Equal((30, 50), (HealthLost(neighbour), HealthLost(healer)));
    }

    /// <summary>
    /// The source may combine several keys, and the damager then answers to any of them.
    /// </summary>
    private static OnTargetDamagerSetting Damage(EntityComponentKey source) => new(Damager, source) { Damage = Attack };

    private Entity Tower(params EntityComponentSetting[] chain) => Place(Kind(EntityFlags.Tower, chain));
}
