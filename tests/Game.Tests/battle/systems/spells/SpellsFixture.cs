using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// A battle of a few entities, with the systems a test names run in its order as the battle's passes, and a spell book
/// in place of the configurations.
/// </summary>
public abstract class SpellsFixture : EngineTest
{
    private readonly List<SpellConfig> _book = [];
    private SystemList _systems = new();

    protected SpellsFixture()
    {
        Contexts.SubscribeId();
        Contexts.battleSession.SetGameState(GameState.Play);
        Contexts.battleSession.SetSessionTime(0);
        Contexts.game.SetEntityFactory(new EntityFactory([], [], []));
    }

    protected Contexts Contexts { get; } = new();

    protected GameContext Game => Contexts.game;

    protected EffectContext Effects => Contexts.effect;

    protected EffectEntity? CreateSpell(string key) => Game.GetEntityFactory()!.CreateSpell(key, Contexts);

    /// <summary>A spell that the factory makes by its key from now on.</summary>
    protected void Book(SpellConfig config)
    {
        _book.RemoveAll(booked => booked.Key == config.Key);
        _book.Add(config);
        Game.ReplaceEntityFactory(new EntityFactory([.. _book], [], []));
    }

    /// <summary>A parametric spell that takes a target.</summary>
    protected void BookEffects(string key, params EffectParam[] effects) =>
        Book(new SpellConfig { Key = key, IsSpell = true, HasTarget = true, Effects = effects });

    protected void Use(params ISystem[] systems)
    {
        _systems = new SystemList();
        foreach (var system in systems)
            _systems.Add(system);
    }

    /// <summary>One pass, ended as the battle ends it: what is marked for destruction goes.</summary>
    protected void Step(int passes = 1)
    {
        for (var i = 0; i < passes; i++)
        {
            _systems.Execute();
            _systems.Cleanup();
            foreach (var entity in Game.GetGroup(GameMatcher.ForDestroy).GetEntities())
                entity.Destroy();
            foreach (var entity in Effects.GetGroup(EffectMatcher.ForDestroy).GetEntities())
                entity.Destroy();
        }
    }

    /// <summary>The systems that apply effects, recalculate stats and withdraw ended effects, in the battle's order.</summary>
    protected ISystem[] EffectRows() =>
    [
        new s_destroy_exhausted_spells(Contexts),
        new sr_extend_card_spells_on_spawned_entities(Contexts),
        new sr_add_new_game_entities_to_level_effects_potential_targets(Contexts),
        new sr_apply_effects_of_new_spells(Contexts),
        new s_extend_spell_to_added_targets(Contexts),
        new sr_process_spell_destroy(Contexts),
        new s_recalculate_effects_influence(Contexts),
        new s_remove_effect_update_mask(Contexts),
        new sr_destroy_applied_effects_of_dead_entities(Contexts),
        new sr_destroy_spells_of_dead_owners(Contexts),
        new s_destroy_children_spells_of_destroyed_auras(Contexts),
        new s_destroy_children_effects_of_destroyed_spells(Contexts),
        new s_process_destroyed_effects(Contexts),
        new s_auto_remove_added_targets(Contexts),
    ];

    protected GameEntity Creep(float health = 100, float speed = 2, EntityFlags flags = EntityFlags.Creep | EntityFlags.Ground)
    {
        var creep = Game.CreateEntity();
        creep.isCreep = true;
        creep.AddEntityFlag(flags);
        creep.AddPosition(Vector3.Zero);
        creep.AddHealthBaseMax(health);
        creep.AddHealthMax(health);
        creep.AddHealth(health);
        creep.AddMoveSpeedMaxBase(speed);
        creep.AddMoveSpeedMax(speed);
        creep.AddMoveSpeed(speed);
        return creep;
    }

    protected GameEntity Tower(float attackDamage = 10, float range = 5)
    {
        var tower = Game.CreateEntity();
        tower.isTower = true;
        tower.AddEntityFlag(EntityFlags.Tower | EntityFlags.Ground);
        tower.AddPosition(Vector3.Zero);
        tower.AddAttackDamageBase(attackDamage);
        tower.AddAttackDamage(attackDamage);
        tower.AddRangeBase(range);
        tower.AddRange(range);
        return tower;
    }

    /// <summary>Casts a booked spell on the target as an attack would.</summary>
    protected EffectEntity Cast(string key, GameEntity target)
    {
        var spell = CreateSpell(key)!;
        spell.ReplaceTarget(target.id.value);
        return spell;
    }

    protected static EffectParam Param(StatKey key, float value, CalcMode mode, ModifierGroup group) => new(key, value, mode, group);
}
