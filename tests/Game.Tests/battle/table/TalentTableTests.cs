using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Every talent of the shipped tables, bought at its first rank, against the same battle without it.</summary>
public sealed class TalentTableTests() : BattleTableFixture(LoadTalents)
{
    // Far more health than ten seconds of hits can take, yet small enough that a float still holds a hit's fractions:
    // near ten million the steps are whole, and a 5 % rise on a hit of 8 would round away.
    private const float Unkillable = 1e5f;

    private static void LoadTalents() => TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);

    /// <summary>The damage that a tower beside the road deals to one creep that cannot die on its way.</summary>
    [Theory]
    [InlineData("TalentTowersDamage", nameof(EntityKey.TowerSentry), EntityKey.CreepGoblin)]
    [InlineData("TalentBossDmg", nameof(EntityKey.TowerSentry), EntityKey.CreepBossOrcRaider)]
    [InlineData("TalentMagicalDmg", nameof(EntityKey.TowerAstral), EntityKey.CreepGoblin)]
    [InlineData("TalentSpecialDmg", nameof(EntityKey.TowerSentry), EntityKey.CreepOrcDrummer)]
    [InlineData("TalentFlyingDmg", nameof(EntityKey.TowerAntiAir), EntityKey.CreepWyvern)]
    public void Each_damage_talent_makes_the_towers_hurt_its_creeps_more(string talent, string tower, EntityKey creep)
    {
        float Damage(string[] talents)
        {
            UseDeck([tower], talents);
            Begin(Waves(creep, 1), LongRoad, lives: 100000, coins: 1000);
            Cast(tower, AboveLeft);
            Assert.True(FramesUntil(() => Creeps().Any(), 10));
            var victim = Creeps().First();
            victim.ReplaceHealthMax(Unkillable);
            victim.ReplaceHealth(Unkillable);
            // Until it reaches the base, or for ten seconds; the creep is the same in both battles, so is its walk.
            var health = victim.health.value;
            for (var frame = 0; frame < 600 && victim is { IsEnabled: true, hasHealth: true }; frame++)
            {
                health = victim.health.value;
                Frames();
            }
            return Unkillable - health;
        }

        var without = Damage([]);
        var with = Damage([talent]);
        Assert.True(without > 0, $"{tower} never hit {creep}");
        Assert.True(with > without * 1.01f, $"{talent}: {with} with it, {without} without");
    }

    [Fact]
    public void A_talent_that_acts_outside_the_battle_brings_nothing_into_it_and_says_nothing()
    {
        UseDeck([nameof(EntityKey.TowerSentry)], ["TalentTowerSlot", "TalentTowersDamage"]);
        Begin(Waves(EntityKey.CreepGoblin, 1), LongRoad, lives: 100000, coins: 1000);

        Assert.Single(Contexts.effect.GetGroup(EffectMatcher.Talent).GetEntities());
        Assert.DoesNotContain(Logged, text => text.Contains("No spell config", StringComparison.Ordinal));
    }

    /// <summary>What the talent changes on the card or the tower, read in the battle.</summary>
    [Theory]
    [InlineData("TalentMagicDamage1", nameof(EntityKey.MagicFireball), "damage")]
    [InlineData("TalentMagicDamage2", nameof(EntityKey.MagicFireball), "damage")]
    [InlineData("TalentMagicRange", nameof(EntityKey.MagicFireball), "range")]
    [InlineData("TalentMagicCooldown", nameof(EntityKey.MagicFireball), "cooldown")]
    [InlineData("TalentSuperUpgrade", nameof(EntityKey.TowerSentry), "grades")]
    [InlineData("TalentTowersDamage", nameof(EntityKey.TowerSentry), "damage")]
    [InlineData("TalentMagicalDmg", nameof(EntityKey.TowerAstral), "damage")]
    public void Each_card_talent_changes_its_cards_numbers(string talent, string card, string number)
    {
        float Read(string[] talents)
        {
            UseDeck([nameof(EntityKey.TowerSentry), card], talents);
            Begin(Waves(EntityKey.CreepGoblin, 1), LongRoad, lives: 1000, coins: 1000);
            Cast(nameof(EntityKey.TowerSentry), Far);
            Frames(30);
            var entity = number == "grades"
                ? Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetEntities().Single()
                : DeckCard(card);
            return number switch
            {
                "damage" => entity.attackDamage.value,
                "range" => entity.range.value,
                "cooldown" => -entity.useCooldownDuration.sec,
                _ => entity.gradeMax.value,
            };
        }

        var without = Read([]);
        var with = Read([talent]);
        Assert.True(with > without, $"{talent}: {with} with it, {without} without");
    }
}
