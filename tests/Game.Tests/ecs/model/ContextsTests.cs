/*
 * Checks the entity contexts: how ids are given and looked up, how groups and unique components
 * behave, and a few helpers built upon them. Each test works on its own Contexts, because the test
 * runner makes a new instance of the class for every test. Ids appear only once SubscribeId has
 * been called, so tests that read an id call it before they create the entity.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.ecs.Ui;

namespace RirazOvuviru.Tests;

public class ContextsTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Ids_count_from_zero_after_each_reset_and_find_only_the_living()
    {
        var game = _contexts.game;
        _contexts.SubscribeId();
        game.CreateEntity().Destroy();
        var second = game.CreateEntity();
        // The destroyed entity used up id 0, so the lookup gives null there and the second entity
        // has 1.
        Assert.Null(game.GetEntityWithId(0));
        Assert.Same(second, game.GetEntityWithId(1));

        _contexts.Reset();
        Assert.Null(game.GetEntityWithId(1));
        // The new entity has an id without another SubscribeId, so the subscription outlives the
        // reset while the count starts over.
        Assert.Same(game.CreateEntity(), game.GetEntityWithId(0));
    }

    [Fact]
    public void Repeated_set_ups_give_an_entity_its_id_once()
    {
        // Made before any set-up, this entity gets no id but still counts: the next one in the
        // context has id 1.
        Assert.False(_contexts.effect.CreateEntity().hasId);
        var writes = 0;
        _contexts.effect.GetGroup(EffectMatcher.Id).OnEntityAdded += (_, _) => writes++;
        for (var battle = 0; battle < 3; battle++)
            _contexts.SubscribeId();

        Assert.Equal(1, _contexts.effect.CreateEntity().id.value);
        Assert.Equal(1, writes);
        // This context has no Id component, and its number 0 belongs to another one. The set-up
        // must not write an id there.
        Assert.False(_contexts.dungeonSession.CreateEntity().HasComponent(0));
    }

    [Fact]
    public void Second_unique_is_refused_with_a_hint()
    {
        _contexts.battleSession.SetAttempt(1);
        Assert.Equal(
            "Could not set Attempt!\nBattleSession already has an entity with RirazOvuviru.ecs.battle.Attempt!\n"
                + "You should check if the context already has a attemptEntity before setting it or use context.ReplaceAttempt().",
            Assert.Throws<EntityException>(() => _contexts.battleSession.SetAttempt(2)).Message);
        // The refused call leaves the first value in place.
        Assert.Equal(1, _contexts.battleSession.attempt.count);
    }

    [Fact]
    public void Head_is_stored_as_an_offset_and_turns_with_the_body()
    {
        var tower = _contexts.game.CreateEntity();
        tower.AddRotation(Rotations.Euler(20, 90, 0), 45, Rotations.Euler(0, 30, 0));
        // The head's 30 degrees less the body's 90 give -60. When the body turns to 120 below, the
        // same offset puts the head at 120 - 60 = 60, without the head being written again.
        Assert.Equal(-60, tower.rotation.HeadYAngle, 0.01f);

        tower.rotation.value = Rotations.Euler(20, 120, 0);
        Assert.InRange(Rotations.Angle(Rotations.Euler(0, 60, 0), tower.rotation.HeadRotation), 0, 0.1f);
    }

    [Fact]
    public void Group_tells_components_apart_across_the_whole_range_of_numbers()
    {
        // The matched components have numbers from near the start of the game list to its end. Two
        // of the three aren't enough; the view completes the match, and the excluded Rage then
        // takes the entity out again.
        var group = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Int, GameMatcher.Gem, GameMatcher.View).NoneOf(GameMatcher.Rage));
        var entity = _contexts.game.CreateEntity();
        entity.AddInt(7);
        entity.isGem = true;
        Assert.Empty(group);
        entity.hasView = true;
        Assert.Equal<int>(7, Assert.Single(group).@int);
        entity.isRage = true;
        Assert.Empty(group);
    }

    [Fact]
    public void Effect_target_is_a_class_of_its_own()
    {
        Assert.Equal(typeof(Effect.TargetComponent), EffectComponentsLookup.componentTypes[EffectComponentsLookup.Target]);
        Assert.Equal(typeof(TargetComponent), UiComponentsLookup.componentTypes[UiComponentsLookup.Target]);
        Assert.DoesNotContain(typeof(ITargetEntity), typeof(EffectEntity).GetInterfaces());
    }

    [Fact]
    public void World_message_carries_its_text_place_and_time()
    {
        var message = _contexts.ui.CreateWorldMessage(new Vector3(1, 2, 3), "+5", 1.5f);
        // The xz of a position drops the height, so (1, 2, 3) reads as (1, 3).
        Assert.Equal(
            (true, "+5", new Vector2(1, 3), 1.5f),
            (message.isMessage, message.text.value, message.position.xz, message.countdownTime.sec));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "a")]
    [InlineData(2, "b")]
    [InlineData(7, "b")]
    public void Evolution_past_the_table_keeps_its_last_spells(int evolution, string spell)
    {
        // The evolution is an index held at the last row: with two rows, 2 and 7 both read row 1,
        // "b". An empty table has no last row and gives an empty list.
        Assert.Equal([spell], BlueprintReading.EvolutionSpells([["a"], ["b"]], evolution));
        Assert.Empty(BlueprintReading.EvolutionSpells([], evolution));
    }

    [Fact]
    public void Entity_finds_the_blueprint_of_its_kind_or_goes_on_without_one()
    {
        _contexts.SubscribeId();
        _contexts.blueprint.CreateEntity().AddEntityKey(EntityKey.TowerSentry);
        var mine = _contexts.blueprint.CreateEntity();
        mine.AddEntityKey(EntityKey.Mine);
        mine.AddCarriedResourcesMax(3);
        var errors = new List<string>();
        void Record(LogLevel level, string text) => errors.Add(text);
        Log.Written += Record;
        try
        {
            var linked = _contexts.game.CreateEntity();
            Assert.Same(mine, linked.LinkBlueprint(_contexts.blueprint, EntityKey.Mine));
            // The sentry's blueprint took id 0, so the mine's is 1. Linking also copies the
            // maximum of 3 from the blueprint and starts the carried amount at 0.
            Assert.Equal((1, 0, 3), (linked.blueprintData.id, linked.carriedResources.amount, linked.carriedResources.max));
            Assert.Empty(errors);

            var orphan = _contexts.game.CreateEntity();
            Assert.Null(orphan.LinkBlueprint(_contexts.blueprint, EntityKey.CreepGoblin));
            Assert.False(orphan.hasBlueprintData);
            Assert.Contains("CreepGoblin", Assert.Single(errors));
        }
        finally
        {
            // Log.Written is shared by the whole process, so the handler must come off even when
            // an assert fails, or it would go on recording during other tests.
            Log.Written -= Record;
        }
    }
}
