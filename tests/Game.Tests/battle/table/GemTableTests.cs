using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A tower built from a card that holds one gem, against the same tower from the same card without it.</summary>
public sealed class GemTableTests : BattleTableFixture
{
    private const int GemId = 7;

    // Far more health than the hits can take, yet small enough that a float still holds a hit's fractions.
    private const float Unkillable = 1e5f;

    /// <summary>The number on the standing tower, or on its card, that the gem promises to raise.</summary>
    [Theory]
    [InlineData(GemType.Damage, "damage")]
    [InlineData(GemType.Range, "range")]
    [InlineData(GemType.Penetration, "penetration")]
    [InlineData(GemType.Price, "cheapness")]
    [InlineData(GemType.Time, "fire rate")]
    [InlineData(GemType.Ability, "ability")]
    public void Each_gem_kind_gives_its_tower_what_it_promises(GemType kind, string number)
    {
        float Read(bool gem)
        {
            UseGemmedDeck(nameof(EntityKey.TowerSentry), gem ? $"Gem{kind}{Rarity.Legendary}" : null);
            Begin(Waves(EntityKey.CreepGoblin, 1), LongRoad, lives: 1000, coins: 1000);
            var card = DeckCard(nameof(EntityKey.TowerSentry));
            var price = card.hasPrice ? card.price.value : 0;
            Cast(nameof(EntityKey.TowerSentry), AboveLeft);
            Frames(30);
            var tower = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetEntities().Single();
            return number switch
            {
                "damage" => tower.attackDamage.value,
                "range" => tower.range.value,
                "penetration" => tower.hasPenetration ? tower.penetration.value : 0,
                "cheapness" => -price,
                "fire rate" => tower.fireRate.value,
                _ => tower.hasAbilityEffectiveness ? tower.abilityEffectiveness.value : 1,
            };
        }

        var without = Read(false);
        var with = Read(true);
        Assert.True(with > without, $"{kind} gem, {number}: {with} with it, {without} without");
    }

    /// <summary>The damage that the tower deals to one creep that cannot die on its way past it.</summary>
    // A time gem's few percent of fire rate add no whole shot in one creep's pass, so its row above reads the rate.
    [Fact]
    public void A_damage_gem_makes_its_tower_hurt_a_creep_more()
    {
        const GemType kind = GemType.Damage;
        float Damage(bool gem)
        {
            UseGemmedDeck(nameof(EntityKey.TowerSentry), gem ? $"Gem{kind}{Rarity.Legendary}" : null);
            Begin(Waves(EntityKey.CreepGoblin, 1), LongRoad, lives: 100000, coins: 1000);
            Cast(nameof(EntityKey.TowerSentry), AboveLeft);
            Assert.True(FramesUntil(() => Creeps().Any(), 10));
            var victim = Creeps().First();
            victim.ReplaceHealthMax(Unkillable);
            victim.ReplaceHealth(Unkillable);
            var health = victim.health.value;
            for (var frame = 0; frame < 600 && victim is { IsEnabled: true, hasHealth: true }; frame++)
            {
                health = victim.health.value;
                Frames();
            }
            return Unkillable - health;
        }

        var without = Damage(false);
        var with = Damage(true);
        Assert.True(without > 0, "the sentry never hit the creep");
        Assert.True(with > without * 1.01f, $"{kind} gem: {with} with it, {without} without");
    }

    /// <summary>A new profile owning the one tower card in the first deck slot, with the gem, if any, in its first slot.</summary>
    private static void UseGemmedDeck(string card, string? gemKey)
    {
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [new CardState { Key = card, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = 0, Gems = gemKey is null ? null : [GemId] } }],
            Gems = gemKey is null ? [] : [new GemCardState { Id = GemId, Key = gemKey }],
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
    }
}
