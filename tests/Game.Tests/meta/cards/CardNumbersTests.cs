using System.Globalization;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// What a tower's or a spell's card shows is what a campaign battle does with that card: each card at each level,
/// evolution and gem that a player can reach is shown in the card's window, then taken into a battle of its own from
/// the deck, as a briefing's start does, and the window's numbers are compared with the battle's.
/// </summary>
public sealed class CardNumbersTests() : SessionFixture(LoadTunables)
{
    /// <summary>
    /// Where the two engines' own rules part on purpose, the factor from the battle's damage to the card's, or none
    /// where a campaign battle deals none. The super mortar's shell hurts its centre twice, each time with half of the
    /// damage on the card. The bless of a campaign battle only strengthens towers; the 10 on its card is the dungeon's.
    /// </summary>
    private static readonly Dictionary<string, float?> DamageShown = new() { ["TowerSuperMortar"] = 2, ["MagicBless"] = null };

    private UIWindowsManager? _windows;

    public static TheoryData<string, int, int> TowerCards() => FromCatalogue(() => Cases(CardType.Tower));

    public static TheoryData<string, int, int> SpellCards() => FromCatalogue(() => Cases(CardType.Magic));

    [Theory]
    [MemberData(nameof(TowerCards))]
    public void A_tower_card_shows_what_its_tower_does_in_a_campaign_battle(string key, int level, int evolution) =>
        ShowsWhatTheBattleDoes(OnlyCardInDeck(key, level, evolution));

    [Theory]
    [MemberData(nameof(GemmedCards))]
    public void A_gem_changes_the_card_as_it_changes_the_battle(string gem, int grade, string host)
    {
        var card = OnlyCardInDeck(host, TopCardLevel(), TopEvolution(host), gem, grade);
        Assert.Equal(grade, Assert.Single(card.GetGems()!.OfType<IGemCard>()).Grade);
        ShowsWhatTheBattleDoes(card);
    }

    [Theory]
    [MemberData(nameof(SpellCards))]
    public void A_spell_card_shows_what_its_spell_does_in_a_campaign_battle(string key, int level, int evolution) =>
        ShowsWhatTheBattleDoes(OnlyCardInDeck(key, level, evolution));

    [Fact]
    public void Every_tower_and_spell_of_the_catalogue_is_walked()
    {
        Assert.Contains("TowerSentry", Kinds());
        Assert.Contains("MagicFireball", Kinds());
        Assert.Contains("TowerBlock", Kinds());
        // One case for every level of every evolution, up to the highest card level that the player's levels open.
        var sentry = Reachable(Rarity.Common).ToList();
        Assert.Contains((1, 1), sentry);
        Assert.Contains((10, 2), sentry);
        Assert.Contains((TopCardLevel(), Cards.MaxEvolutionLevel(Rarity.Common)), sentry);
        Assert.Equal(sentry.Count, sentry.Distinct().Count());
    }

    private void ShowsWhatTheBattleDoes(Card card)
    {
        var view = Shown(card);
        Begin(new GameScenario { Waves = [Wave(1000, (EntityKey.CreepGoblin, 1))] }, coins: 10000);
        var entity = DeckCard(card.Key);
        Assert.Equal(card.CardType == CardType.Tower ? Whole(entity.priceBase.value) : null, view.UsePriceLabel?.Text);
        Assert.Equal(entity.hasUseLimit ? Whole(entity.useLimit.value) : null, view.UseCountLabel?.Text);
        if (card.CardType == CardType.Magic)
            SpellShows(card.Key, view, entity);
        else if (card.EntityKey != EntityKey.TowerBlock)
            TowerShows(card.Key, view);
    }

    private CardInfoView Shown(Card card)
    {
        if (_windows is null)
        {
            _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
            _windows.Init(GameWindows.Menu());
        }
        var window = CardInfoWindowHelper.ShowCardInfo(_windows, card)!;
        RunFrames();
        Assert.Same(card, window.View.Card);
        return window.View;
    }

    private void TowerShows(string key, CardInfoView view)
    {
        Cast(key, 6);
        Frames(3);
        var tower = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode).NoneOf(GameMatcher.Card)).GetEntities()
            .Single(tower => tower.mapNode.id == 6);

        Assert.Equal(Damage(key, tower.attackDamage.value), view.DamageLabel.Text);
        Assert.Equal((1 / tower.attackCooldown.max).ToString("0.0", CultureInfo.InvariantCulture), view.TimeLabel.Text);
        Assert.Equal(tower.range.value.ToString("0.#", CultureInfo.InvariantCulture), view.RangeLabel.Text);
        Assert.Equal(tower.gradeMax.value > 0 ? Whole(tower.gradeMax.value) : null, view.UpgradeCountLabel?.Text);
    }

    private static void SpellShows(string key, CardInfoView view, GameEntity card)
    {
        var spell = Contexts.game.GetEntityFactory()!.GetGameEntityConfig(key)!;
        var damage = card.hasAttackDamage ? card.attackDamage.value : 0;
        // A lingering spell hurts a little every tick; the card says how much that makes a second, and for how long.
        var ticking = spell.AttackCooldown > 0 && spell.Lifetime > spell.AttackCooldown;
        if (DamageShown.TryGetValue(key, out var factor) && factor is null)
            Assert.Equal(0, damage);
        else
            // Ticks of a fifth of a second bring float noise, which must not tip the shown rounding.
            Assert.Equal(Damage(key, ticking ? MathF.Round(damage / spell.AttackCooldown, 3) : damage), view.DamageLabel.Text);
        if (ticking)
            Assert.Equal(spell.Lifetime.ToString("0.#", CultureInfo.InvariantCulture), view.TimeLabel.Text);
        // A spell that strikes at once shows no "0 seconds".
        Assert.Equal(view.TimeLabel.Text != "0", view.TimeStat.Active);
        var cooldown = card.hasUseCooldownDuration ? card.useCooldownDuration.sec : 0;
        Assert.Equal(cooldown.ToString("0.#", CultureInfo.InvariantCulture), view.CooldownLabel?.Text);
    }

    private static string Damage(string key, float battle) =>
        StringHelper.FormatDigitWithLiterals(battle * (DamageShown.GetValueOrDefault(key, 1) ?? 1), "F1", 999);

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static void LoadTunables() => Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);

    private static Card OnlyCardInDeck(string key, int level, int evolution, string? gem = null, int grade = 0)
    {
        var slots = Cards.CreateCard(key, 1)!.GetGemSlots() ?? [];
        var gems = gem is null ? null : slots.Select(slot => slot.SlotType == Cards.GetCardSetting(gem)!.GemType ? GemId : -1).ToArray();
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [new CardState { Key = key, Params = new() { Level = level, EvolvLevel = evolution, SlotIndex = 0, Gems = gems } }],
            Gems = gem is null ? [] : [new GemCardState { Id = GemId, Key = gem, Progress = GradeStart(gem, grade) }],
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        return profile.Collection.OfType<Card>().Single(card => card.Key == key);
    }

    private static new PlayerProfile Profile => Core.PlayerProfile!;

    private const int GemId = 7;

    /// <summary>Every gem at every grade, each in the first slot of its own kind of every tower and spell that has one.</summary>
    public static TheoryData<string, int, string> GemmedCards() => FromCatalogue(() =>
    {
        var cases = new TheoryData<string, int, string>();
        foreach (var gem in Cards.GetCardSettings(card => card.CardType == CardType.Gem).ToList())
        {
            var hosts = Kinds().Where(host => (Cards.GetCardSetting(host)!.GemSlots ?? []).Any(slot => slot.SlotType == gem.GemType));
            foreach (var host in hosts)
            {
                for (var grade = 0; grade < Gems.GetUpgradeProgress(gem.Rarity)!.UpgradePoints.Length; grade++)
                    cases.Add(gem.Key, grade, host);
            }
        }
        return cases;
    });

    private static int GradeStart(string gem, int grade) =>
        grade == 0 ? 0 : Gems.GetUpgradeProgress(Cards.GetCardSetting(gem)!.Rarity)!.UpgradePoints[grade - 1];

    private static int TopEvolution(string key) => Cards.MaxEvolutionLevel(Cards.GetCardSetting(key)!.Rarity);

    private static TheoryData<string, int, int> Cases(CardType type)
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var key in Kinds())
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

    /// <summary>
    /// The cases are read from the shipped catalogue while the tests are found, before any engine runs, so the
    /// catalogue is put away again once a list is made.
    /// </summary>
    private static T FromCatalogue<T>(Func<T> build)
    {
        var settings = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(settings);
        Gems.Init(settings);
        try
        {
            return build();
        }
        finally
        {
            ProcessState.Reset();
        }
    }

    private static string[] Kinds() =>
        [.. Cards.GetCardSettings(card => card.CardType is CardType.Tower or CardType.Magic && card.Collectable).Select(card => card.Key)];
}
