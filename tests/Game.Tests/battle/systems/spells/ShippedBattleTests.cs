/*
 * Runs shipped towers and creeps through the real battle systems and checks the outcome: buffs,
 * damage by kind, harm done and kills. The constructor swaps the fixture's empty entity factory
 * for one built from the shipped configurations, and takes the systems from BattleRows in place of
 * a list of its own. Build and Stand create an entity by key and make it alive by hand, after
 * which Step plays the passes. Two static methods supply the tower and creep keys for the
 * theories, so a newly configured entity is tested without a change here.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Shipped towers and creeps standing on open ground, with the combat and spell rows in the battle's order.</summary>
public class ShippedBattleTests : SpellsFixture
{
    /// <summary>
    /// Initialised before the base constructors run, as C# orders it, so Shipped() cannot rely on
    /// anything they set up.
    /// </summary>
    private readonly EntityFactory _factory = new(Shipped());

    public ShippedBattleTests()
    {
        // The base constructor has already installed a factory with no configurations, hence a
        // replacement here.
        Game.ReplaceEntityFactory(_factory);
        Use([.. BattleRows.Of(Contexts, BattleRowKind.Combat, BattleRowKind.Spells, BattleRowKind.Growth).Select(row => row.System)]);
    }

    private List<(int Target, int? Author)> FinalBlows { get; } = [];

    [Fact]
    public void A_buff_tower_strengthens_the_towers_in_its_range_only_and_only_while_it_stands()
    {
        var buff = Build(nameof(EntityKey.TowerBuff), Vector3.Zero);
        var near = Build(nameof(EntityKey.TowerSentry), new Vector3(2, 0, 0));
        var far = Build(nameof(EntityKey.TowerSentry), new Vector3(30, 0, 0));
        // Read from the same setting as the game's tuning, so a changed percentage does not break
        // the test. At 30 the factor is 1.3.
        var bonus = 1 + Configuration.GetFloat("TowerBuff/Aura/AttackDamagePercentBonus", 30) / 100f;
        Step(120);
        Assert.Equal(near.attackDamageBase.value * bonus, near.attackDamage.value, 0.01f);
        Assert.Equal(far.attackDamageBase.value, far.attackDamage.value);

        // Takes effect at the end of the next pass; the passes after it give the aura time to
        // withdraw its effects, and the neighbour returns to its base damage exactly.
        buff.isForDestroy = true;
        Step(120);
        Assert.Equal(near.attackDamageBase.value, near.attackDamage.value);
        Assert.Empty(near.appliedEffects.ids);
    }

    [Theory]
    [InlineData(nameof(EntityKey.TowerSuperSniper), EntityFlags.Creep | EntityFlags.Fly, "TowerSuperSniper/Aura/FlyDamagePercentBonus", 10)]
    [InlineData(nameof(EntityKey.TowerSuperAstral), EntityFlags.Creep | EntityFlags.Orc, "TowerSuperAstral/Aura/OrcDamagePercentBonus", 3)]
    public void A_super_towers_aura_makes_its_neighbours_hit_its_kind_of_creep_harder(string superTower, EntityFlags kind, string key, float percent)
    {
        Build(superTower, Vector3.Zero);
        var near = Build(nameof(EntityKey.TowerSentry), new Vector3(2, 0, 0));
        Step(120);
        // A bare effect entity with nothing but an author is enough to ask for the factor. The
        // author is the neighbour, not the super tower, so the bonus has to come through the aura.
        // At 10 percent the factor is 1.1 against the matching kind and 1 against a plain creep.
        var shot = Effects.CreateEntity();
        shot.AddAuthor(near.id.value);
        var target = Game.CreateEntity();
        target.AddEntityFlag(kind);
        var plain = Game.CreateEntity();
        plain.AddEntityFlag(EntityFlags.Creep);
        var bonus = new KindDamageBonus(Contexts);
        Assert.Equal(1 + Configuration.GetFloat(key, percent) / 100, bonus.Factor(shot, target), 0.0001f);
        Assert.Equal(1, bonus.Factor(shot, plain));
    }

    public static TheoryData<string> AttackingTowers()
    {
        var data = new TheoryData<string>();
        foreach (var config in new EcsEntitiesStaticConfigs().GameEntityConfigs.Values)
        {
            // The buff tower is left out, as it acts on towers and has a test of its own.
            if (config.Flags.Is(EntityFlags.Tower) && config.IsAttacker && config.Key is not nameof(EntityKey.TowerBuff))
                data.Add(config.Key);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AttackingTowers))]
    public void Every_attacking_tower_hurts_or_hinders_a_creep_in_its_range(string tower)
    {
        Build(tower, Vector3.Zero);
        var config = _factory.GetGameEntityConfig(tower)!;
        // Chooses a target the tower may attack. A tower that merely accepts fliers among other
        // kinds still gets the goblin, because AnyTargetFlags must equal Fly exactly.
        var fliersOnly = config.RequiredTargetFlags.Is(EntityFlags.Fly) || config.AnyTargetFlags == EntityFlags.Fly;
        var creep = _factory.CreateGameEntity(fliersOnly ? nameof(EntityKey.CreepWyvern) : nameof(EntityKey.CreepGoblin), Contexts)!;
        creep.ReplacePosition(new Vector3(0, 0, 2));
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.AddTickTime(0, false);
        // A large pool keeps the creep from dying early, and any loss from it shows as harm.
        creep.healthMax.value = creep.health.value = 1e6f;
        var hindered = false;
        for (var pass = 0; pass < 60 * 6; pass++)
        {
            Step();
            // Remembered across passes, since an effect may have run out by the time the loop
            // ends.
            hindered |= creep.hasAppliedEffects && creep.appliedEffects.ids.Count > 0;
            Assert.False(float.IsNaN(creep.health.value));
        }
        Assert.True(creep.health.value < 1e6f || hindered, $"{tower} did nothing to a creep beside it");
    }

    public static TheoryData<string> Creeps()
    {
        var data = new TheoryData<string>();
        foreach (var config in Shipped().GameEntityConfigs.Values)
        {
            if (config.IsCreep)
                data.Add(config.Key);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Creeps))]
    public void Every_creep_casts_and_takes_spells_beside_a_tower_and_its_kin_without_fault(string key)
    {
        Build(nameof(EntityKey.TowerFrost), Vector3.Zero);
        var creeps = new[] { Stand(key, new Vector3(0, 0, 2)), Stand(nameof(EntityKey.CreepGoblin), new Vector3(1, 0, 2)) };
        Step(60 * 4);
        // A creep may have died and been destroyed by now, so IsEnabled is tested before its
        // components are read.
        Assert.All(creeps, creep => Assert.False(creep.IsEnabled
            && (float.IsNaN(creep.health.value) || (creep.hasMoveSpeedMax && float.IsNaN(creep.moveSpeedMax.value)))));
    }

    [Fact]
    public void A_sentry_shoots_a_creep_dead_and_the_kill_is_recorded_once()
    {
        // Blows are copied as they appear, because the entity that carries one may be gone after
        // the pass. The author is null when the blow has none.
        Game.GetGroup(GameMatcher.FinalBlow).OnEntityAdded += (blow, _) =>
            FinalBlows.Add((blow.target.id, blow.hasAuthor ? blow.author.id : null));
        var sentry = Build(nameof(EntityKey.TowerSentry), Vector3.Zero);
        var creep = _factory.CreateGameEntity(nameof(EntityKey.CreepGoblin), Contexts)!;
        creep.ReplacePosition(new Vector3(0, 0, 3));
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.AddTickTime(0, false);
        // Kept apart from the creep, whose components go when it is destroyed; the loop looks the
        // entity up by this id.
        var id = creep.id.value;
        // Stops when the creep is dead or no longer found, or after 1800 passes; the assertion
        // below tells a kill from a timeout.
        for (var pass = 0; pass < 60 * 30 && Game.GetEntityWithId(id) is { isDead: false }; pass++)
            Step();
        Assert.True(Game.GetEntityWithId(id) is null or { isDead: true });
        Assert.Equal((id, sentry.id.value), Assert.Single(FinalBlows));
        // Further passes would reveal a second blow for the same death, and let the remaining
        // effect entities end.
        Step(120);
        Assert.Single(FinalBlows);
        Assert.Equal(0, Effects.Count);
    }

    private static EcsEntitiesStaticConfigs Shipped()
    {
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        return configs;
    }

    /// <summary>
    /// Gives a creep its alive state, tick time and AI time, using Replace for the times so that it
    /// also suits a creep that already has them.
    /// </summary>
    private GameEntity Stand(string key, Vector3 position)
    {
        var creep = _factory.CreateGameEntity(key, Contexts)!;
        creep.ReplacePosition(position);
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.ReplaceTickTime(0, false);
        creep.ReplaceAiTime(0, 0.2f);
        return creep;
    }

    private GameEntity Build(string key, Vector3 position)
    {
        var tower = _factory.CreateGameEntity(key, Contexts)!;
        tower.ReplacePosition(position);
        tower.isAlive = true;
        tower.AddEntityState(EntityState.Alive);
        tower.AddAiTime(0, 0.2f);
        return tower;
    }
}
