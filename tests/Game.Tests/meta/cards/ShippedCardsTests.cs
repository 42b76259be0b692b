/*
 * Checks that the shipped tables agree with each other and with the entity records, enums and
 * texts that are looked up by key. The constructor loads the tables into the static classes
 * through which the tests then read them. Most links are plain names, so a missing or misspelt key
 * shows up as a null or as a text equal to its own path. Two tests go further and build a profile,
 * one to buy the whole talent tree and one to look at a new player's deck.
 */
using System.Text.RegularExpressions;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The tables that ship with the game, read as the start-up reads them.</summary>
public sealed partial class ShippedCardsTests : EngineTest
{
    public ShippedCardsTests()
    {
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        // Cards and Gems are filled from the same settings object, so gem cards and gem settings
        // come from one load.
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        Assert.True(TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!));
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
    }

    [Fact]
    public void Every_tower_spell_rune_and_creep_has_a_card_and_every_resource_and_gem_one_of_its_kind()
    {
        // The entities are chosen by the prefix of their key, so a new tower or creep is covered
        // without a change here. The three names taken out need no card.
        var entities = SettingsStorage.All.Select(record => record.Key.ToString())
            .Where(key => key.StartsWith("Tower") || key.StartsWith("Magic") || key.StartsWith("Rune") || key.StartsWith("Creep") || key.StartsWith("MiniBoss"))
            .Except(["TowerPlaceholder", "MagicPlaceholder", "MagicSaleBlocker"]);
        // A missing card gives null instead of an exception, so the failure lists each key that
        // lacks one.
        Assert.All(entities, key => Assert.Equal(key, Cards.GetCardSetting(key)?.EntityKey.ToString()));

        var kinds = Enum.GetValues<PlayerResourceType>().Except([PlayerResourceType.None, PlayerResourceType.RealCurrency, PlayerResourceType._Count]);
        Assert.All(kinds, type => Assert.Equal(type, Cards.GetCardSetting(type.ToString())?.ResourceType));

        var gems = Cards.GetCardSettings(card => card.CardType == CardType.Gem).ToList();
        Assert.Equal(30, gems.Count);
        // The key must be built from type and rarity: Damage and Common give GemDamageCommon.
        Assert.All(gems, gem => Assert.Equal($"Gem{gem.GemType}{gem.Rarity}", gem.Key));
        Assert.All(gems, gem => Assert.NotNull(Gems.GetSetting(gem.Key)));
        // The numbers 0 to 4 are cast to the five rarities.
        Assert.All(Enumerable.Range(0, 5), rarity => Assert.Equal(5, Gems.GetUpgradeProgress((Rarity)rarity)?.UpgradePoints.Length));
        Assert.All(Enumerable.Range(0, 5), rarity => Assert.Equal(4, Cards.MaxEvolutionLevel((Rarity)rarity)));
    }

    [Fact]
    public void A_card_first_evolves_at_the_level_the_evolution_lessons_name_and_the_player_s_cap_rises_to_it()
    {
        Assert.All(Enumerable.Range(0, 5), rarity => Assert.Equal(CardLessons.EvolutionLevel, Cards.MaxLevel((Rarity)rarity, 1)));
        var caps = Enumerable.Range(1, 30).Select(level => PlayerProgressSetting.GetLevel(level)!.MaxCardLevel).ToList();
        // Equality with its sorted self means that the cap never falls as the player's level
        // rises.
        Assert.Equal(caps.Order(), caps);
        // Some player level must have exactly this cap.
        Assert.Contains(CardLessons.EvolutionLevel, caps);

        var sentry = (Card)Cards.CreateCard("TowerSentry", 1)!;
        (sentry.Level, sentry.EvolutionLevel) = (CardLessons.EvolutionLevel - 1, 1);
        // One level short is refused and the exact level is accepted, which pins the boundary.
        Assert.False(Cards.CanEvolve(sentry, now: true));
        sentry.Level = CardLessons.EvolutionLevel;
        Assert.True(Cards.CanEvolve(sentry, now: true));
        // The highest player cap is passed in, so the refusal comes from the card's own limit at
        // its first evolution.
        Assert.False(Cards.CanLevelUp(sentry, caps[^1], now: false));
    }

    [Fact]
    public void Every_card_and_talent_has_a_name_and_a_description_with_the_numbers_its_record_gives()
    {
        foreach (var card in Cards.GetCardSettings())
        {
            // A text equal to its own path is taken as missing.
            Assert.NotEqual(card.Key + "/Name", Localization.Localize(card.Key, "Name"));
            var text = Localization.Localize(card.Key, "Description");
            Assert.NotEqual(card.Key + "/Description", text);
            // Gem records sit in their own storage under the card key with 0 appended, such as
            // GemDamageCommon0.
            var filled = card.CardType == CardType.Gem
                ? GemEntitiesSettingsStorage.Get(card.Key + "0")?.Description?.Params.Length
                : SettingsStorage.GetEntitySetting(card.EntityKey)?.Description?.Params.Length;
            // A card with no record or no description gives 0 numbers, so its text must hold no
            // placeholder.
            Assert.True(Placeholders(text) == (filled ?? 0), $"{card.Key}: '{text}' for {filled ?? 0} numbers");
        }

        foreach (var talent in TalentsSettings.GetAllTalentSettings())
        {
            Assert.NotEqual(talent.Key + "/Name", Localization.Localize(talent.Key, "Name"));
            // Each rank supplies a single number, so {0} is the only index its text may use.
            Assert.All(talent.Ranks, rank => Assert.Equal(1, Placeholders(Localization.Localize(rank.DescriptionKey))));
        }
    }

    [Fact]
    public void The_talent_tree_opens_from_tower_damage_to_every_battle_talent_and_full_decks()
    {
        string[] battleKeys = ["TalentTowersDamage", "TalentBossDmg", "TalentMagicalDmg", "TalentSpecialDmg", "TalentFlyingDmg", "TalentMagicDamage1",
            "TalentMagicCooldown", "TalentMagicRange", "TalentMagicDamage2", "TalentResourceSpeed", "TalentSuperUpgrade", "TalentRuneBuff"];
        Assert.Equal(["TalentTowersDamage"], TalentsSettings.GetStartTalents());
        var profile = new PlayerProfile(new PlayerProfileData());
        // Enough money that price does not stop the purchases; what remains below its maximum was
        // blocked by something else.
        profile.Resources[PlayerResourceType.SoftCurrency] = 10_000_000;

        // The loop ends when no talent can rise, so it relies on each pass raising at least one
        // that CanUpTalent allows.
        while (profile.Talents.Any(talent => profile.Talents.CanUpTalent(talent.Key)))
        {
            // The list is copied because a raised talent can open others during the walk.
            foreach (var talent in profile.Talents.ToList())
                profile.Talents.UpTalent(talent.Key);
        }

        Assert.All(profile.Talents, talent => Assert.Equal(talent.MaxRank, talent.Rank));
        // Except leaves only battle talents that were never opened; further talents in the tree
        // are allowed.
        Assert.Empty(battleKeys.Except(profile.Talents.Select(talent => talent.Key)));
        Assert.Equal((7, 3), (profile.Collection.TowerDeckSize, profile.Collection.MagicDeckSize));
    }

    [Fact]
    public void The_timer_table_names_the_timers_the_game_starts()
    {
        string[] keys = ["DailyGrindsResetTimer", "DailyQuestTimer", "WeeklyQuestTimer", "DailyActivityQuestTimer", "WeeklyActivityQuestTimer",
            "BattlePassActivityTimer", "BattlePassRechargeTimer", "PvpCheckCooldownTimer", "PvpEndCooldownTimer"];
        var shipped = Content.Load<TimersStorage>(TimersStorage.DefaultPath)!.TimerSettings;

        // The table may hold more timers than these, but none of these may be missing.
        Assert.Empty(keys.Except(shipped.Select(setting => setting.Key)));
        Assert.DoesNotContain(shipped, setting => setting.Key == TimersSettings.CustomKey);
        // Duration is counted in ticks of 100 nanoseconds, so a day is 864,000,000,000.
        Assert.Equal(TimeSpan.FromDays(1).Ticks, TimersSettings.GetTimerSetting("DailyGrindsResetTimer")!.Duration);
    }

    [Fact]
    public void A_new_player_has_the_sentry_and_the_frost_tower_in_the_deck_and_no_other_tower()
    {
        var profile = new PlayerProfile(PlayerProfileSetting.CreateNewData()!);

        // The order counts as well: the sentry comes first, and First below relies on it.
        Assert.Equal(["TowerSentry", "TowerFrost"], profile.Collection.GetCardsInTowerDeck().Select(card => card.Key));
        Assert.Equal(2, profile.Collection.Count(card => card.CardType == CardType.Tower));
        var sentry = profile.Collection.GetCardsInTowerDeck().First();
        Assert.True(Cards.CanSetGem(sentry, 0, GemType.Damage));
        Assert.True(Cards.CanLevelUp(sentry, profile.Progress.MaxCardLevel, now: false));
        Assert.Equal(0, profile.Talents.First(talent => talent.Key == "TalentTowersDamage").Rank);
    }

    /// <summary>
    /// Takes the highest index plus one, not the number of matches. A text that uses {0} twice
    /// needs 1 number, one with only {1} needs 2, and one without placeholders gives 0.
    /// </summary>
    private static int Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(match => int.Parse(match.Groups[1].Value) + 1).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The group catches the index, and the rest up to the brace lets a format such as {0:F1} match
    /// too.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex PlaceholderPattern();
}
