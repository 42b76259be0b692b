/*
 * Checks how the entity factory turns config records into linked entities, and how some of those
 * entities then behave in a running battle. FactoryTests adds its own small records to Configs,
 * Spells and Blueprints, calls Start, and then creates by key. Some tests inspect the new entity
 * at once, while others place it on the map and step the battle. ShippedEntitiesTests instead
 * loads the game's own settings into a separate set of contexts and builds every record, so that a
 * broken record shows up there.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.EntityCore;

namespace RirazOvuviru.Tests;

public class FactoryTests : BattleFixture
{
    /// <summary>
    /// The Totem flag is what makes the factory tag the entity as a totem, and what lets a tower
    /// choose it as a target.
    /// </summary>
    private static GameEntityConfig Totem(float health) =>
        new() { Key = "Totem", EntityKey = EntityKey.TotemHeal, Flags = EntityFlags.Totem, HasHealth = true, Health = health };

    [Fact]
    public void A_record_becomes_an_entity_with_the_tags_its_flags_and_kind_ask_for()
    {
        Configs.Add(Totem(health: 50));
        // A hit limit of 1 adds no hit limit component, while the limit of 2 on the next record
        // does.
        Configs.Add(new GameEntityConfig { Key = "Mine", EntityKey = EntityKey.Mine, HitLimit = 1 });
        // No reaction cooldown is set here, so the entity gets the default of 6 seconds that is
        // checked below; Hopper overrides it with 2.5.
        Configs.Add(new GameEntityConfig { Key = "Lance", EntityKey = EntityKey.UserAvatar, HitLimit = 2, OnHitSpells = ["hop"] });
        Configs.Add(new GameEntityConfig { Key = "Hopper", EntityKey = EntityKey.CreepSemiAir, OnHitSpells = ["hop"], HitReactionCooldown = 2.5f });
        Configs.Add(new GameEntityConfig { Key = "EnemyBase", EntityKey = EntityKey.EnemyBase, IsCreep = true });
        Start();

        var totem = Factory.CreateGameEntity("Totem", Contexts)!;
        var mine = Factory.CreateGameEntity("Mine", Contexts)!;
        var lance = Factory.CreateGameEntity("Lance", Contexts)!;
        Assert.Equal((true, 50f), (totem.isTotem, totem.health.value));
        Assert.Equal((true, false), (mine.isMine, mine.hasHitLimit));
        Assert.Equal((2, 6f), (lance.hitLimit.count, lance.onHitSpells.cooldown));
        // The configured reaction cooldown reaches the battle.
        Assert.Equal(2.5f, Factory.CreateGameEntity("Hopper", Contexts)!.onHitSpells.cooldown);
        // A null result would turn into (false, false) here, so the assertion fails cleanly
        // instead of throwing.
        Assert.Equal((true, true), Factory.CreateGameEntity("EnemyBase", Contexts) is { } enemyBase ? (enemyBase.isCreep, enemyBase.isEnemyBase) : default);
        // An unknown key gives null rather than an exception, so callers have to check the result.
        Assert.Null(Factory.CreateGameEntity("Nothing", Contexts));
    }

    [Fact]
    public void A_tower_strikes_a_totem_until_it_dies()
    {
        var tower = Tower(cooldown: 0.2f);
        // The required flags must be cleared, since a totem does not carry the Creep flag;
        // matching any one of the flags on the next line is then enough.
        tower.RequiredTargetFlags = EntityFlags.None;
        tower.AnyTargetFlags = EntityFlags.Creep | EntityFlags.Totem;
        Configs.Add(tower);
        Configs.Add(Totem(health: 20));
        Start();
        Build("Tower", 8);
        var totem = Place("Totem", Map[8].Position + new System.Numerics.Vector3(1, 0, 0));
        // IsEnabled turns false only when the entity is destroyed, so the five seconds have to
        // cover the strikes as well as any time it is shown dying.
        Assert.True(StepUntil(() => !totem.IsEnabled, 5));
    }

    /// <summary>
    /// Entities refer to each other by id and not by reference, so each link is followed here by
    /// looking the id up again in the context that owns the entity.
    /// </summary>
    [Fact]
    public void Owned_spells_children_and_the_shared_blueprint_are_linked_by_id()
    {
        // Only this spell has a record. The boss also asks for Missing_spell, which must be logged
        // and left out without stopping the creation.
        Spells.Add(new SpellConfig { Key = "Aura_spell", IsAura = true, IsSpell = true });
        Configs.Add(new GameEntityConfig { Key = "Ring", EntityKey = EntityKey.AuraBossIceGiant, IsAura = true });
        Configs.Add(new GameEntityConfig { Key = "Plain", EntityKey = EntityKey.UserAvatar });
        Configs.Add(new GameEntityConfig
        {
            Key = "Boss",
            EntityKey = EntityKey.CreepBossIceGiant,
            HasBlueprint = true,
            CanCastSpells = true,
            OnCreateSpells = ["Aura_spell", "Missing_spell"],
            OnCreateGameEntities = ["Ring", "Plain"],
            HasShield = true,
            PhysicalShield = 1,
            PhysicalShieldSourceTag = GameComponentsLookup.HealthMax,
            PhysicalShieldAmountCoef = 1,
        });
        // The boss record names no blueprint; what the two records share is the EntityKey, whose
        // name is also the blueprint's key.
        Blueprints.Add(new BlueprintConfig { Key = "CreepBossIceGiant", EntityKey = EntityKey.CreepBossIceGiant, CarriedResourcesMax = 3 });
        Start();

        var boss = Factory.CreateGameEntity("Boss", Contexts)!;
        Assert.Contains("No spell config Missing_spell found", Logged);
        // Single proves that the unknown spell left no id behind in the owned list.
        var spell = Contexts.effect.GetEntityWithId(Assert.Single(boss.ownedSpells.ids))!;
        Assert.Equal((boss.id.value, true), (spell.controller.id, spell.hasPosition));
        // Children keep the order of OnCreateGameEntities, so index 0 is Ring and index 1 is
        // Plain.
        var (ring, plain) = (Find(boss.children.ids[0])!, Find(boss.children.ids[1])!);
        // An aura child comes out alive at once and with a thinking clock of 0.3 seconds, without
        // a single step of the battle; the plain child gets neither.
        Assert.Equal((true, 0.3f, boss.id.value), (ring.isAlive, ring.aiTime.max, ring.parent.id));
        Assert.False(plain.isAlive || plain.hasAiTime);
        var blueprint = Contexts.blueprint.GetEntityWithId(boss.blueprintData.id)!;
        // The maximum of 3 comes from the blueprint record, while the carried amount starts at 0.
        Assert.Equal((0, 3), (boss.carriedResources.amount, boss.carriedResources.max));
        // The shield's source tag and coefficient end up on the blueprint, as the base for
        // calculating the shield.
        Assert.True(blueprint.hasPhysicalShieldBaseCalculation);
        // A second boss has to be created while the blueprint of the first already exists.
        Assert.NotNull(Factory.CreateGameEntity("Boss", Contexts));
    }

    [Fact]
    public void A_spawner_that_opens_a_wave_on_attack_is_seen_attacking_once_per_cooldown()
    {
        // The attack lasts 0.01 seconds, less than one step, while the cooldown is a whole second.
        // The spawner's trigger is the attacking state itself, so each attack has to be visible to
        // other systems for a moment.
        Configs.Add(new GameEntityConfig
        {
            Key = "Brood",
            EntityKey = EntityKey.CreepSpiderBoss,
            Flags = EntityFlags.Creep,
            IsCreep = true,
            IsAttacker = true,
            AttackDuration = 0.01f,
            HasAttackCooldown = true,
            AttackCooldown = 1,
            SpawnerTrigger = GameComponentsLookup.AttackingState,
            SpawnerWavePattern = new ConfigWavePattern(null, "Waves/BatteringRamSpawnerPattern"),
            SpawnerWaveEntitiesCount = 3,
        });
        var waves = 0;
        var attacking = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Spawner));
        // Row 27 comes before the attack rows of the pass, so the probe sees an attack that began
        // in an earlier pass and is still open when the next one starts.
        Start((27, new AttackCycleTests.Probe(() => { }, attacking, () => waves++)));
        Place("Brood", System.Numerics.Vector3.Zero);
        StepSeconds(5.5f);
        // One attack a second gives six in 5.5 seconds if the first comes at once, or five if the
        // start and the step rounding cost some time. An attack seen in two passes would give
        // about twice as many.
        Assert.InRange(waves, 5, 6);
    }
}

/// <summary>
/// Needs no map and no battle steps, so it builds its contexts and factory by hand instead of using
/// BattleFixture.
/// </summary>
public class ShippedEntitiesTests : EngineTest
{
    [Fact]
    public void Every_kind_of_the_battle_s_set_is_made_whole_from_its_record()
    {
        var contexts = new Contexts();
        contexts.SubscribeId();
        var configs = new EcsEntitiesStaticConfigs();
        // The records have to be loaded before the loops below, which walk over the loaded keys
        // and values.
        configs.PopulateEcsConfigsFromLegacySettings();
        var factory = new EntityFactory(configs);
        contexts.game.SetEntityFactory(factory);
        // Blueprints are made on their own first, so a broken blueprint record fails here and not
        // inside the creation of an entity that uses it.
        foreach (var key in configs.BlueprintConfigs.Keys)
            Assert.NotNull(factory.CreateBlueprint(key, contexts));

        foreach (var config in configs.GameEntityConfigs.Values)
        {
            var entity = factory.CreateGameEntity(config.Key, contexts)!;
            Assert.Equal(config.HasBlueprint, entity.hasBlueprintData);
            Assert.Equal(config.Flags.Is(EntityFlags.Totem), entity.isTotem);
        }
        // An unknown spell is only logged during creation, so the log is the one place where a
        // wrong spell key in the settings would show.
        Assert.DoesNotContain(Logged, line => line.StartsWith("No spell config", StringComparison.Ordinal));
    }
}
