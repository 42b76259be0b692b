using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// What a tower's or a spell's card shows is what a campaign battle does with that card: each card at each level and
/// evolution that a player can reach is taken into a battle of its own from the deck, as a briefing's start does, and
/// its numbers are read back from the battle.
/// </summary>
public sealed class CardNumbersTests() : SessionFixture(LoadTunables)
{
    /// <summary>
    /// Where the two engines' own rules part on purpose, the factor between the battle's number and the card's. The
    /// super mortar's shell hurts its centre twice, each time with half of the damage on the card. The bless of a
    /// campaign battle only strengthens towers and hurts nothing; the 10 on its card is the dungeon's strike.
    /// </summary>
    private static readonly Dictionary<string, float> DamageShown = new() { ["TowerSuperMortar"] = 2, ["MagicBless"] = 0 };

    private static readonly string[] Kinds = ReadCards();

    public static TheoryData<string, int, int> TowerCards() => Cases(CardType.Tower);

    public static TheoryData<string, int, int> SpellCards() => Cases(CardType.Magic);

    [Theory]
    [MemberData(nameof(TowerCards))]
    public void A_tower_card_shows_what_its_tower_does_in_a_campaign_battle(string key, int level, int evolution)
    {
        var card = OnlyCardInDeck(key, level, evolution);
        var shown = card.GetModifiers(Profile.Talents)!;
        Begin(new GameScenario { Waves = [Wave(1000, (EntityKey.CreepGoblin, 1))] }, coins: 10000);
        var entity = DeckCard(key);
        Cast(key, 6);
        Frames(3);
        var tower = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode).NoneOf(GameMatcher.Card)).GetEntities()
            .Single(tower => tower.mapNode.id == 6);

        var damage = shown.AttackDamage > 0 ? shown.AttackDamage : shown.AttackDot;
        Assert.Equal(damage, tower.attackDamage.value * DamageShown.GetValueOrDefault(key, 1), 0.01f);
        Assert.Equal(EcsEntitiesStaticConfigs.ShotsPerSecond(shown.Key, shown.FireRate), 1 / tower.attackCooldown.max, 0.01f);
        Assert.Equal(shown.Range, tower.range.value, 0.01f);
        Assert.Equal(shown.UsePrice, entity.priceBase.value);
        Assert.Equal(shown.MaxUpgradeLevel, tower.gradeMax.value);
        Assert.Equal(shown.UseCount, entity.hasUseLimit ? entity.useLimit.value : 0);
    }

    [Theory]
    [MemberData(nameof(SpellCards))]
    public void A_spell_card_shows_what_its_spell_does_in_a_campaign_battle(string key, int level, int evolution)
    {
        var card = OnlyCardInDeck(key, level, evolution);
        var shown = card.GetModifiers(Profile.Talents)!;
        Begin(new GameScenario { Waves = [Wave(1000, (EntityKey.CreepGoblin, 1))] }, coins: 10000);
        var entity = DeckCard(key);
        var spell = Contexts.game.GetEntityFactory()!.GetGameEntityConfig(key)!;
        var damage = entity.hasAttackDamage ? entity.attackDamage.value : 0;

        if (shown.AttackDot > 0)
        {
            // A lingering spell hurts a little every tick; the card says how much that makes a second.
            Assert.Equal(shown.AttackDot, damage / spell.AttackCooldown, 0.01f);
            Assert.Equal(shown.Duration, spell.Lifetime, 0.01f);
        }
        else
        {
            Assert.Equal(shown.AttackDamage * DamageShown.GetValueOrDefault(key, 1), damage, 0.01f);
        }
        Assert.Equal(shown.UseCooldown, entity.hasUseCooldownDuration ? entity.useCooldownDuration.sec : 0, 0.01f);
        Assert.Equal(shown.UseCount, entity.hasUseLimit ? entity.useLimit.value : 0);
        Assert.Equal(shown.UsePrice, entity.priceBase.value);
    }

    [Fact]
    public void Every_tower_and_spell_of_the_catalogue_is_walked()
    {
        Assert.Contains("TowerSentry", Kinds);
        Assert.Contains("MagicFireball", Kinds);
        Assert.DoesNotContain("TowerBlock", Kinds);
        // One case for every level of every evolution, up to the highest card level that the player's levels open.
        var sentry = TowerCards().Where(row => (string)row[0] == "TowerSentry").Select(row => ((int)row[1], (int)row[2])).ToList();
        Assert.Contains((1, 1), sentry);
        Assert.Contains((10, 2), sentry);
        Assert.Contains((TopCardLevel(), Cards.MaxEvolutionLevel(Rarity.Common)), sentry);
        Assert.Equal(sentry.Count, sentry.Distinct().Count());
    }

    private static void LoadTunables() => Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);

    private Card OnlyCardInDeck(string key, int level, int evolution)
    {
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [new CardState { Key = key, Params = new() { Level = level, EvolvLevel = evolution, SlotIndex = 0 } }],
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        return profile.Collection.OfType<Card>().Single(card => card.Key == key);
    }

    private new PlayerProfile Profile => Core.PlayerProfile!;

    private static TheoryData<string, int, int> Cases(CardType type)
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var key in Kinds)
        {
            var card = Cards.CreateCard(key, 1)!;
            if (card.CardType != type)
                continue;
            foreach (var (level, evolution) in Reachable(card.Rarity))
                cases.Add(key, level, evolution);
        }
        return cases;
    }

    /// <summary>An evolution opens once the level before it is full, so its levels start at that top.</summary>
    private static IEnumerable<(int Level, int Evolution)> Reachable(Rarity rarity)
    {
        var top = TopCardLevel();
        var from = 1;
        for (var evolution = 1; evolution <= Cards.MaxEvolutionLevel(rarity) && from <= top; evolution++)
        {
            var to = Math.Min(Cards.MaxLevel(rarity, evolution), top);
            for (var level = from; level <= to; level++)
                yield return (level, evolution);
            from = to;
        }
    }

    private static int TopCardLevel() => Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!.PlayerLevels.Max(row => row.MaxCardLevel);

    private static string[] ReadCards()
    {
        var settings = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(settings);
        return [.. settings.Cards.Where(card => card.CardType is CardType.Tower or CardType.Magic && card.EntityKey != EntityKey.TowerBlock).Select(card => card.Key)];
    }
}
