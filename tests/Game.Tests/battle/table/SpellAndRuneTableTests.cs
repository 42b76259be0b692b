using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Every spell and rune of the shipped tables, in a real battle with it and in the same battle without it.</summary>
public sealed class SpellAndRuneTableTests : BattleTableFixture
{
    public static TheoryData<string> Spells()
    {
        var data = new TheoryData<string>();
        foreach (var key in Enum.GetNames<EntityKey>())
        {
            // The sale blocker is cast by the enemy, never by the player.
            if (key.StartsWith("Magic", StringComparison.Ordinal) && key is not (nameof(EntityKey.MagicPlaceholder) or nameof(EntityKey.MagicSaleBlocker)))
                data.Add(key);
        }
        return data;
    }

    public static TheoryData<string> Runes() => [nameof(EntityKey.RuneDamage), nameof(EntityKey.RuneRange), nameof(EntityKey.RuneSpeed)];

    /// <summary>A sentry beside the road, and the spell cast where the first creep walks, against the sentry alone.</summary>
    [Theory]
    [MemberData(nameof(Spells))]
    public void Each_spell_cast_on_the_road_makes_a_difference(string spell)
    {
        Harm Play(bool cast)
        {
            UseDeck(nameof(EntityKey.TowerSentry), spell);
            Begin(Waves(EntityKey.CreepGoblin, 6), LongRoad, lives: 1000, coins: 5000);
            Cast(nameof(EntityKey.TowerSentry), AboveLeft);
            Assert.True(FramesUntil(() => Creeps().Any(creep => creep.position.value.X > RoadNode(4).Position.X), 30));
            if (cast)
                Cast(spell, RoadNode(5).Index);
            return Measure(40);
        }

        var without = Play(false);
        var with = Play(true);
        Assert.True(with.Exceeds(without), $"{spell}: {with} cast, {without} not cast");
    }

    [Theory]
    [MemberData(nameof(Runes))]
    public void Each_rune_strengthens_the_tower_built_on_it(string rune)
    {
        Harm Play(bool withRune)
        {
            UseDeck(nameof(EntityKey.TowerSentry));
            var scenario = Waves(EntityKey.CreepGoblin, 6);
            // The pad below the road is the third pad, "Build_2"; a level lays its runes there before the battle.
            if (withRune)
                scenario.StartEntities = [new SpawnEntitySetting { EntityKey = Enum.Parse<EntityKey>(rune), NodeName = "Build_2" }];
            Begin(scenario, LongRoad, lives: 1000, coins: 5000);
            Cast(nameof(EntityKey.TowerSentry), Below);
            return Measure(40);
        }

        var without = Play(false);
        var with = Play(true);
        Assert.True(with.Exceeds(without), $"{rune}: {with} on the rune, {without} without");
    }

    private Node RoadNode(int step) => Logic._mapManager!.GetNode(2 + step)!;
}
