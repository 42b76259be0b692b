/*
 * Checks how CardsSettings turns CSV text into its card, gem slot, level, evolution and gem
 * upgrade tables. Each parse method returns whether the text was accepted, and the rows are then
 * read from the matching property. Damage is handled at two levels: a header that is too narrow or
 * a text without a usable row is refused, while a short row among good ones is skipped and logged.
 * A refused card text leaves the earlier table in place. The log lines are checked through Logged
 * and ExpectError.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class CardsSettingsTests : CardsTest
{
    [Fact]
    public void A_card_row_reads_its_parameter_by_its_type()
    {
        var settings = new CardsSettings();
        Assert.True(settings.ParseCardsFromCsv("""
            Key,Type,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX,Prefab
            TowerFrost,Tower,Rare,TowerFrost,true,FALSE,12,i,s,h,"a,b, c","Collection,Reward",fx,p
            Box,LootBox,Epic,LootBoxLoot,,,,,,,,,,
            Hidden,Misc,Gold,,,,,,,,,None,,
            Odd,NoSuchType,NoSuchRarity,7,,,x,,,,,Nowhere,,
            """));

        // The rows keep the order of the text, so they can be picked by index.
        var (frost, box, hidden, odd) = (settings.Cards[0], settings.Cards[1], settings.Cards[2], settings.Cards[3]);
        // One Param column serves several fields, and the card type decides which one is filled: a
        // tower gets its entity key, the loot box below its loot key, and the others keep their
        // empty values.
        Assert.Equal((EntityKey.TowerFrost, PlayerResourceType.None, GemType.None, null, "TowerFrost"),
            (frost.EntityKey, frost.ResourceType, frost.GemType, frost.LootKey, frost.Param));
        Assert.Equal((true, false, 12, Rarity.Rare), (frost.Collectable, frost.Stackable, frost.Price, frost.Rarity));
        // The quoted cell is split at commas without trimming, so the space before c survives.
        Assert.Equal(["a", "b", " c"], frost.Arts!);
        Assert.Equal(CardVisibility.Collection | CardVisibility.Reward, frost.Visibility);
        Assert.Equal(("LootBoxLoot", EntityKey.None), (box.LootKey, box.EntityKey));
        // An empty visibility cell means everywhere; hiding a card takes the explicit word None.
        Assert.Equal((CardVisibility.Everywhere, CardVisibility.None), (box.Visibility, hidden.Visibility));
        // Unreadable cells do not reject the row: type, rarity, price and visibility each fall
        // back to a default.
        Assert.Equal((CardType.Unknown, Rarity.Common, 0, CardVisibility.Everywhere), (odd.CardType, odd.Rarity, odd.Price, odd.Visibility));
    }

    [Fact]
    public void Gem_slots_end_at_the_first_empty_type_and_read_evolution_before_level()
    {
        var settings = new CardsSettings();
        Assert.True(settings.ParseGemSlotsFromCsv("""
            CardKey,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18
            TowerSentry,Damage,1:5,Universal,2:10,,,Range,1:1,,,,,,,,,,
            TowerFrost,Time,3,,,,,,,,,,,,,,,,
            """));

        var slots = settings.CardsGemSlots[0].Slots;
        // An opening of 1:5 means evolution 1 and level 5. Reading stops at the empty third pair,
        // so the Range slot after it is dropped.
        Assert.Equal([(GemType.Damage, 1, 5), (GemType.Universal, 2, 10)], slots.Select(slot => (slot.SlotType, slot.MinEvolution, slot.MinLevel)));
        // A lone number is the evolution, and the level then defaults to 0.
        Assert.Equal((3, 0), (settings.CardsGemSlots[1].Slots[0].MinEvolution, settings.CardsGemSlots[1].Slots[0].MinLevel));
    }

    [Fact]
    public void Level_prices_take_bare_numbers_as_soft_currency_and_an_empty_cell_as_common_dust()
    {
        var settings = new CardsSettings();
        Assert.True(settings.ParseLevelsFromCsv("""
            Level,C,CP,R,RP,E,EP,L,LP,G,GP
            0,10,500,20,,30,"RareDust,15;1000;Essence,0",,,,
            """));

        var row = settings.Levels[0];
        // An empty shard cell is stored as -1, which keeps it apart from a real count of 0.
        Assert.Equal([10, 20, 30, -1, -1], row.Shards);
        Assert.Equal([(PlayerResourceType.SoftCurrency, 500)], Entries(row.GetPrice(Rarity.Common)));
        Assert.Equal([(PlayerResourceType.CommonDust, 99)], Entries(row.GetPrice(Rarity.Rare)));
        // Entries are separated by semicolons. A bare 1000 becomes soft currency, and the Essence
        // entry disappears because its amount is 0.
        Assert.Equal([(PlayerResourceType.RareDust, 15), (PlayerResourceType.SoftCurrency, 1000)], Entries(row.GetPrice(Rarity.Epic)));
    }

    [Fact]
    public void Evolution_and_gem_upgrade_rows_read_their_triples()
    {
        var settings = new CardsSettings();
        Assert.True(settings.ParseEvolsLevelsFromCsv("""
            EvolvLevel,C,CP,CE,R,RP,RE,E,EP,EE,L,LP,LE,G,GP,GE
            2,20,5000,10,,,,,,,,,,,,
            """));
        Assert.True(settings.ParseGemCardUpgradesFromCsv("""
            Rarity,P0,U0,F0,P1,U1,F1,P2,U2,F2,P3,U3,F3,P4,U4,F4
            Rare,10,5,1,30,10,3,60,20,6,,,,,,
            Epic,10,5,1,30,10,3,,,,100,40,10,150,80,15
            """));

        var evolution = settings.EvolvLevels[0];
        // The columns repeat in threes per rarity: level cap, price, essences. Rare's cells are
        // empty, so its cap reads -1.
        Assert.Equal((2, 20, 5000, 10, -1), (evolution.EvolvLevel, evolution.GetMaxLevel(Rarity.Common),
            evolution.GetEvolvPrice(Rarity.Common), evolution.GetEvolvEssences(Rarity.Common), evolution.GetMaxLevel(Rarity.Rare)));
        // The P columns become the upgrade points and the F columns the fuse points, grade by
        // grade.
        Assert.Equal([10, 30, 60], settings.GemCardUpgrades[0].UpgradePoints);
        Assert.Equal([1, 3, 6], settings.GemCardUpgrades[0].FusePoints);
        // Epic's third triple is empty and ends the list, even though the fourth and fifth hold
        // numbers.
        Assert.Equal(2, settings.GemCardUpgrades[1].UpgradePoints.Length);
    }

    /// <summary>
    /// In order: a header of 13 columns where 14 are needed, a header without rows, a header whose
    /// only row is too short, and no text at all.
    /// </summary>
    public static TheoryData<string> RefusedTexts => new()
    {
        "Key,CardType,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX\nX,Tower,Common,,,,,,,,,,",
        "Key,CardType,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX,Prefab\n",
        "Key,CardType,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX,Prefab\nX,Tower,Common,,,",
        "",
    };

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_narrow_short_or_empty_card_text_keeps_the_catalogue(string text)
    {
        var settings = NewCardsSettings();
        var before = settings.Cards;

        Assert.False(settings.ParseCardsFromCsv(text));

        // Comparing the reference shows that the old table itself stays in place, not a rebuilt or
        // emptied one.
        Assert.Same(before, settings.Cards);
        Assert.Contains(Logged, line => line.StartsWith("Wrong format!!!") || line.StartsWith("Skipped the row"));
        // The texts fail with different messages, so the format error can be expected only for
        // those that logged it.
        ExpectErrorIfAny("Wrong format!!!");
    }

    [Fact]
    public void Short_gem_slot_and_level_rows_are_skipped_and_the_rest_stand()
    {
        var settings = NewCardsSettings();
        // Builds 19 columns: the card key and nine pairs of slot type and opening.
        var slots = "CardKey" + string.Concat(Enumerable.Range(1, 9).Select(n => $",Slot{n},Slot{n}Open")) + "\n";
        // A slot without its opening is as short as a row without its card.
        Assert.True(settings.ParseGemSlotsFromCsv(slots + "A,Damage,1:1\nB,Damage,1:1,Time\nC\nD,Damage,1:1,Time,2:8,,\n"));
        // B ends on a type without an opening and C has no pair at all, so both are skipped. A row
        // may still be shorter than the header, as A is, if its pairs are complete.
        Assert.Equal(["A", "D"], settings.CardsGemSlots.Select(row => row.CardKey));
        Assert.Equal(2, settings.CardsGemSlots[1].Slots.Count);

        var levels = "Level,CS,CP,RS,RP,ES,EP,LS,LP,GS,GP\n";
        Assert.True(settings.ParseLevelsFromCsv(levels + "0,1,,1,,1,,1,,1,\n1,2\n2,3,,3,,3,,3,,3,\n"));
        Assert.Equal([0, 2], settings.Levels.Select(row => row.Level));
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_narrow_header_is_logged_with_its_width()
    {
        Assert.False(new CardsSettings().ParseCardsFromCsv("a,b,c,d,e,f,g,h,i,j,k,l,m\n"));
        ExpectError("Wrong format!!! columns count = 13");
    }

    /// <summary>
    /// Expects the error only if it was logged, so one test body can serve inputs that do and do
    /// not produce it.
    /// </summary>
    private void ExpectErrorIfAny(string text)
    {
        if (Logged.Any(line => line.Contains(text)))
            ExpectError(text);
    }

    /// <summary>
    /// Flattens a price into pairs that compare by value. A missing price becomes an empty array,
    /// so a wrong result shows up as a failed comparison and not as a null reference.
    /// </summary>
    private static (PlayerResourceType, int)[] Entries(CardLevelUpPrice? price) =>
        [.. (price?.Resources ?? []).Select(entry => (entry.Type, entry.Value))];
}
