/*
 * Checks the card rules that Cards computes from its catalogue tables: level caps, shard counts,
 * prices, gem slots and grouping, and then the defaults and gem arrays of a single card. Most
 * tests make a card with CreateEntityCard, which gives it a level, or CreateCard, which gives it
 * only an amount, change a few properties and ask Cards for the outcome. The price tests also need
 * a profile whose discount talent SetLevelUpCost has already bought. The price theory installs its
 * own small catalogue through Cards.Init before asking, because the lookups read from there.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class CardRulesTests : CardsTest
{
    /// <summary>
    /// The last value lies beyond the table, so it shows that a too high evolution takes the cap of
    /// the last row.
    /// </summary>
    private static readonly int[] Evolutions = [0, 1, 2, 7];

    private static readonly int[] Levels = [0, 1, 3, 4, 9];

    [Fact]
    public void Levels_and_evolutions_are_capped_by_the_tables()
    {
        Assert.Equal([0, 3, 5, 5], Evolutions.Select(evolution => Cards.MaxLevel(Rarity.Common, evolution)));
        // The inverse of the caps above: evolution 1 ends at level 3, so level 4 already needs
        // evolution 2, and level 9 stays at the last evolution instead of failing.
        Assert.Equal([0, 1, 1, 2, 2], Levels.Select(level => Cards.GetMinEvolvLevel(Rarity.Common, level)));
        Assert.Equal((5, 2), (Cards.MaxTotalLevel(Rarity.Rare), Cards.MaxEvolutionLevel(Rarity.Rare)));

        // A requested level above the table is lowered to the top level, here 35 to 5, and the
        // evolution follows from the lowered level.
        var boss = Cards.CreateEntityCard("TowerSentry", 35)!;
        Assert.Equal((5, 2, 0, -1), (boss.Level, boss.EvolutionLevel, boss.Amount, boss.SlotIndex));
        Assert.Null(Cards.CreateEntityCard("Nothing", 1));
        // A currency has no level to store, so the card is made but carries no params.
        Assert.Null(Cards.CreateEntityCard("SoftCurrency", 3)!.State.Params);
    }

    /// <summary>
    /// The discount is a percentage and magic cards cost a further tenth less, so 100 at 10% is 100
    /// * 0.9 * 0.9 = 81. The result is rounded down (7 at 3% is 6.79, paid as 6) and stops at 0
    /// when the discount passes 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, CardType.Tower, 100, 100)]
    [InlineData(10f, CardType.Tower, 100, 90)]
    [InlineData(10f, CardType.Magic, 100, 81)]
    [InlineData(0f, CardType.Magic, 100, 90)]
    [InlineData(3f, CardType.Tower, 7, 6)]
    [InlineData(100f, CardType.Tower, 100, 0)]
    [InlineData(150f, CardType.Magic, 100, 0)]
    public void Level_up_prices_take_the_talent_discount_and_the_spell_factor(float discount, CardType type, int price, int paid)
    {
        var profile = NewProfile();
        SetLevelUpCost(profile, discount);
        var cards = new CardsSettings();
        // One row for level 0 with the same price under all five rarities, so the rarity asked for
        // cannot affect the result.
        Assert.True(cards.ParseLevelsFromCsv($"L,C,CP,R,RP,E,EP,L,LP,G,GP\n0,1,{price},1,{price},1,{price},1,{price},1,{price}\n"));
        Assert.True(cards.ParseEvolsLevelsFromCsv("E,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15\n1,5,1,1,5,1,1,5,1,1,5,1,1,5,1,1\n"));
        Cards.Init(cards);

        var discounted = Cards.GetLevelUpPrice(type, Rarity.Common, 0, profile.Talents)!;

        Assert.Equal(paid, discounted.Single().Value);
        // Without talents the table price comes back untouched: even the magic factor is left out,
        // so a magic card reads 100 here and not 90.
        Assert.Equal(price, Cards.GetLevelUpPrice(type, Rarity.Common, 0, talents: null)!.Single().Value);
    }

    [Fact]
    public void The_assembly_price_is_the_level_0_row_as_it_stands()
    {
        var profile = NewProfile();
        SetLevelUpCost(profile, 50);
        var fireball = Cards.CreateCard("MagicFireball", 0)!;

        // Neither the 50% talent nor the magic factor touches assembly, which stays at 100. The
        // two prices also exclude each other: an unassembled card has no level-up price and an
        // assembled one has no assembly price.
        Assert.Equal(100, Cards.GetAssemblePrice(fireball)!.Single().Value);
        Assert.Null(Cards.GetLevelUpPrice(fireball, profile.Talents));
        Assert.Null(Cards.GetAssemblePrice(Cards.CreateEntityCard("TowerSentry", 1)!));
    }

    [Fact]
    public void Shards_count_toward_levels()
    {
        var card = Cards.CreateEntityCard("TowerSentry", 2)!;
        card.Progress = 25;
        // Steps 2 to 3 and 3 to 4 take 10 shards each, so 25 shards reach level 4 and the 5 left
        // over do not pay for the next step.
        Assert.Equal(4, Cards.PossibleLevelFromProgress(card));
        card.Progress = 5;
        Assert.Equal(2, Cards.PossibleLevelFromProgress(card));
        // With true the count runs from the start of the card's level, 10 + 10 = 20; with false
        // the 5 shards already held are taken off, giving 15. A target below the current level
        // adds no steps, so only the held shards remain, as -5.
        Assert.Equal((20, 15, 0, -5), (Cards.CountShardsRequiredForLevel(card, 4, true), Cards.CountShardsRequiredForLevel(card, 4, false),
            Cards.CountShardsRequiredForLevel(card, 2, true), Cards.CountShardsRequiredForLevel(card, 1, false)));
        Assert.Equal(0, Cards.CountShardsRequiredForLevel(Cards.CreateCard("TowerSentry", 30)!, 4, true));
    }

    [Fact]
    public void A_level_up_needs_the_shards_room_in_the_evolution_and_the_players_cap()
    {
        var card = Cards.CreateEntityCard("TowerSentry", 2)!;
        card.Progress = 10;
        // With now set, the shards must already be there; without it, the question is only whether
        // the evolution and the player's cap leave room for another level.
        Assert.True(Cards.CanLevelUp(card, maxCardLevel: 3, now: true));
        Assert.False(Cards.CanLevelUp(card, maxCardLevel: 2, now: true));
        card.Progress = 9;
        Assert.False(Cards.CanLevelUp(card, 3, now: true));
        Assert.True(Cards.CanLevelUp(card, 3, now: false));

        // Level 3 is the cap of evolution 1, so no number of shards helps and evolving is the only
        // way on.
        card.Level = 3;
        card.Progress = 100;
        Assert.False(Cards.CanLevelUp(card, 10, now: false));
        Assert.True(Cards.CanEvolve(card, now: true));
        card.Level = 2;
        Assert.False(Cards.CanEvolve(card, now: true));
        Assert.True(Cards.CanEvolve(card, now: false));
        Assert.False(Cards.CanLevelUp(Cards.CreateEntityCard("RuneDamage", 1)!, 10, now: false));
    }

    [Fact]
    public void Gem_slots_open_with_level_and_evolution_and_take_their_kind()
    {
        // Level 4 brings evolution 2 with it, yet slot 1 stays shut until the level reaches 5:
        // both conditions have to hold.
        var sentry = Cards.CreateEntityCard("TowerSentry", 4)!;
        Assert.True(Cards.CanSetGem(sentry, 0, GemType.Damage));
        Assert.False(Cards.CanSetGem(sentry, 2, GemType.Damage));
        Assert.False(Cards.CanSetGem(sentry, 1, GemType.Damage));
        sentry.Level = 5;
        Assert.True(Cards.CanSetGem(sentry, 1, GemType.Damage));
        Assert.False(Cards.CanSetGem(sentry, 3, GemType.Damage));
        Assert.False(Cards.CanSetGem(Cards.CreateCard("TowerSentry", 1)!, 0, GemType.Damage));
        // Takes no slot index, so it answers for the card as a whole and not for one slot.
        Assert.True(Cards.CanUseGem(sentry, GemType.Time));
    }

    [Fact]
    public void Grouping_sums_amounts_into_a_copy_of_each_keys_last_card()
    {
        var third = Cards.CreateCard("TowerSentry", 3)!;
        List<ICard> cards = [Cards.CreateCard("TowerSentry", 1)!, Cards.CreateCard("TowerFrost", 2)!, third];

        var grouped = Cards.GroupCards(cards);

        // Groups keep the order in which their keys first appear; the two sentry stacks add up to
        // 1 + 3 = 4.
        Assert.Equal([("TowerSentry", 4), ("TowerFrost", 2)], grouped.Select(card => (card.Key, card.Amount)));
        Assert.NotSame(third, grouped[0]);
        // The sum goes into a copy, so the caller's card keeps its own amount.
        Assert.Equal(3, third.Amount);
    }

    [Fact]
    public void Ejecting_costs_by_the_gems_rarity()
    {
        var sentry = Cards.CreateEntityCard("TowerSentry", 1)!;
        Assert.Equal((50, 500, 0, 0), (Cards.GetEjectGemPrice(sentry, "GemDamageCommon"), Cards.GetEjectGemPrice(sentry, "GemDamageLegendary"),
            Cards.GetEjectGemPrice(sentry, ""), Cards.GetEjectGemPrice(sentry, "Nothing")));
    }

    private static readonly int[] ArtEvolutions = [0, 1, 7];

    [Fact]
    public void A_card_without_params_reads_as_unassembled_and_writing_gives_it_params()
    {
        var card = Cards.CreateCard("TowerSentry", 3)!;
        Assert.Equal((0, 0, 0, -1, false, -1, 30), (card.Level, card.Progress, card.EvolutionLevel, card.SlotIndex, card.Assembled, card.GetGemId(0), card.Price));
        // Reading falls back to defaults and must not create params as a side effect.
        Assert.Null(card.State.Params);
        Assert.Equal(0, card.Priority);
        Assert.Equal(1, Cards.CreateCard("TowerAstral", 0)!.Priority);

        card.Progress = 20;
        // The first write creates the params, and the slot must still read -1, since 0 would place
        // the card in the first deck slot.
        Assert.Equal(-1, card.SlotIndex);
        card.Level = 3;
        card.EvolutionLevel = 1;
        Assert.Equal(1320, card.Priority);
        // The lambda sets the evolution just before reading the art, so order matters. Evolution 0
        // takes the first art and 7 the last one.
        Assert.Equal(["SentryArt1", "SentryArt1", "SentryArt3"], ArtEvolutions.Select(evolution => { card.EvolutionLevel = evolution; return card.Art; }));
    }

    [Fact]
    public void Setting_a_gem_past_the_slots_grows_both_arrays_with_empty_ids_of_0()
    {
        var card = Cards.CreateEntityCard("TowerSentry", 1)!;
        card.SetGem(1, null);
        card.SetGem(4, new FakeGem(7));

        // Id 0 marks a slot that was only filled in by growth, and -1 one that was explicitly
        // emptied.
        Assert.Equal([0, -1, 0, 0, 7], card.GetGemIds()!);
        Assert.Equal(7, card.GetGem(4)?.Id);
        var clone = (Card)card.Clone();
        Assert.Equal(CardStatus.None, clone.CardStatus);
        Assert.Equal([0, -1, 0, 0, 7], clone.GetGemIds()!);
        // The clone holds its own gem and arrays, so emptying slot 4 on the card below leaves id 7
        // in the clone, and the card's array keeps its length of 5.
        Assert.NotSame(card.GetGem(4), clone.GetGem(4));
        card.SetGem(4, null);
        Assert.Equal(5, card.GetGemIds()!.Length);
        Assert.Equal(7, clone.GetGemId(4));
    }

    /// <summary>
    /// Makes the level-up talent give the wanted percentage by writing it into the first rank and
    /// then buying that rank. The currency has to be in the wallet before UpTalent, whose success
    /// is asserted.
    /// </summary>
    private static void SetLevelUpCost(PlayerProfile profile, float sum)
    {
        var talent = (Talent)profile.Talents.First(talent => talent.Key == "TalentLevelUpCost");
        talent.Setting.Ranks[0].Param = sum;
        talent.Rank = 0;
        Give(profile, PlayerResourceType.SoftCurrency, 300);
        Assert.True(profile.Talents.UpTalent("TalentLevelUpCost"));
    }

    private sealed class FakeGem(int id) : IGemCard
    {
        public int Id => id;
        public string Key => "GemDamageCommon";
        /// <summary>
        /// The number is appended as text, giving "GemDamageCommon0".
        /// </summary>
        public string EntityStorageKey => Key + 0;
        public Rarity Rarity => Rarity.Common;
        public GemType GemType => GemType.Damage;
        public int Progress => 0;
        public int Grade => 0;
        public int GradeMax => 0;
        public GemCardUpgradeSetting UpgradeSetting => new();
        public int FusePoints => 0;
        public string Icon => "";
        public string? Art => null;
        public bool IsInGroup => true;
        public bool IsInCard => false;
        public string? HostCardKey => null;
        public bool IsUpgrading => false;
        public int UsagePrice => 0;
        /// <summary>
        /// Returns a new instance with the same id, which lets the clone test tell a copied gem
        /// from a shared one.
        /// </summary>
        public IGemCard Clone() => new FakeGem(id);
    }
}
