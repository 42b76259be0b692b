/*
 * Checks how a talent table is read from CSV and how a player's talents behave on top of it:
 * buying ranks, the strength they add, what is saved and when a talent asks for attention. A test
 * takes a profile from NewProfile, fills its purse with Give, acts through profile.Talents and
 * then compares the live talents, the resources and the saved profile.Data. TalentsSettings.Init
 * publishes a loaded table for the static lookup, so it has to come after LoadFromCsv.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class TalentsTests : CardsTest
{
    private static readonly PlayerResourceType Soft = PlayerResourceType.SoftCurrency;

    [Fact]
    public void The_table_gives_each_talent_the_rows_below_it_as_ranks()
    {
        // Four rows here carry no key. The first has no talent above it and is dropped, the other
        // three become ranks or end up under A, which gives the first A its 3 ranks: its own row
        // and the two below.
        var settings = new TalentsSettings();
        Assert.True(settings.LoadFromCsv("""
            Key,Type,Name,Param,DescriptionKey,PriceCurrency,PriceValue,OpenTalents,Rarity
            ,,,1,Lost,SoftCurrency,1,,
            A,TowerSlot,,1.5,A/1,HardCurrency,10," B , C ",Epic
            ,,,2,A/2,Essence,20,,
            ,,,x,A/3,Nothing,y,,
            A,MagicSlot,,1,Again,SoftCurrency,1,,Ordinary
            """));

        Assert.Equal(2, settings.Talents.Length);
        var a = settings.Talents[0];
        Assert.Equal((TalentType.TowerSlot, TalentRarity.Epic, 3), (a.Type, a.Rarity, a.Ranks.Length));
        // Names in the list are trimmed, so " B , C " gives B and C. An empty cell gives null, not
        // an empty list.
        Assert.Equal(["B", "C"], a.Ranks[0].OpenTalents!);
        Assert.Null(a.Ranks[1].OpenTalents);
        // Cells that can't be read don't cost the talent its rank: "x", "Nothing" and "y" become
        // 0, None and 0.
        Assert.Equal((0f, PlayerResourceType.None, 0), (a.Ranks[2].Param, a.Ranks[2].PriceCurrency, a.Ranks[2].PriceValue));
        TalentsSettings.Init(settings);
        // Both rows keyed A stay in the array, but the lookup by key answers with the later one.
        Assert.Equal(TalentType.MagicSlot, TalentsSettings.GetTalentSetting("A")!.Type);
        Assert.Null(TalentsSettings.GetTalentSetting(""));
    }

    /// <summary>
    /// Three ways to hold no talent: a header of eight columns without Rarity, a header alone, and
    /// a rank row with no talent above it.
    /// </summary>
    [Theory]
    [InlineData("Key,Type,Name,Param,DescriptionKey,PriceCurrency,PriceValue,OpenTalents\nA,TowerSlot,,1,D,SoftCurrency,1,")]
    [InlineData("Key,Type,Name,Param,DescriptionKey,PriceCurrency,PriceValue,OpenTalents,Rarity\n")]
    [InlineData("Key,Type,Name,Param,DescriptionKey,PriceCurrency,PriceValue,OpenTalents,Rarity\n,,,1,D,SoftCurrency,1,,\n")]
    public void A_text_without_talents_keeps_the_table_and_the_players_talents(string text)
    {
        var settings = new TalentsSettings();
        Assert.True(settings.LoadFromCsv(TalentsCsv));
        var profile = NewProfile();
        Give(profile, Soft, 100);
        Assert.True(profile.Talents.UpTalent("TalentTowersDamage"));

        // A refused text must leave the same object's three talents in place. Otherwise the Init
        // and reload that follow would find no table and drop the rank just bought.
        Assert.False(settings.LoadFromCsv(text));
        TalentsSettings.Init(settings);

        Assert.Equal(3, settings.Talents.Length);
        Assert.Equal(1, Reload(profile).Talents.First(talent => talent.Key == "TalentTowersDamage").Rank);
        ExpectError("Wrong format!!!");
    }

    [Fact]
    public void A_new_player_has_only_the_start_talent_open_and_no_bonus()
    {
        var profile = NewProfile();

        // Rank -1 is a closed talent and rank 0 an open one with nothing bought. Neither is
        // written to the saved data of a new player.
        Assert.Equal([("TalentTowersDamage", 0), ("TalentTowerSlot", -1), ("TalentLevelUpCost", -1)],
            profile.Talents.Select(talent => (talent.Key, talent.Rank)));
        Assert.Empty(profile.Data.Talents!);
        Assert.All(profile.Talents.Params, sum => Assert.Equal(0, sum));
        // With no strength gathered both coefficients are 1, so multiplying by them changes
        // nothing.
        Assert.Equal((1f, 1f), (profile.Talents.GetBonusCoef(TalentType.TowerDamage), profile.Talents.GetReductionCoef(TalentType.Upkeep)));
        Assert.Contains("Has available talents: True", Logged.Concat(StartAndLog(profile)));
    }

    [Fact]
    public void Buying_a_rank_pays_opens_what_it_names_and_counts_that_ranks_strength_only()
    {
        var profile = NewProfile();
        Give(profile, Soft, 1000);
        var version = profile.Talents.Version;

        Assert.True(profile.Talents.UpTalent("TalentTowersDamage"));
        Assert.Equal(900, profile.Resources[Soft]);
        // Opened talents are saved as well, and they come before the one that was bought.
        Assert.Equal(["TalentTowerSlot", "TalentLevelUpCost", "TalentTowersDamage"], profile.Data.Talents!.Select(state => state.Key));
        Assert.Equal(5, profile.Talents.GetParam(TalentType.TowerDamage));
        Assert.True(profile.Talents.Version > version);

        Assert.True(profile.Talents.UpTalent("TalentTowersDamage"));
        // The ranks cost 100 and 200, so 1000 falls to 900 and then 700. Strength is 10, the
        // second rank's own value, and not 5 + 10.
        Assert.Equal((10f, 700), (profile.Talents.GetParam(TalentType.TowerDamage), profile.Resources[Soft]));
        Assert.False(profile.Talents.UpTalent("TalentTowersDamage"));
        Assert.Equal(700, profile.Resources[Soft]);

        // Its ranks cost nothing.
        Assert.True(profile.Talents.UpTalent("TalentTowerSlot"));
        Assert.Equal((700, 5), (profile.Resources[Soft], profile.Collection.TowerDeckSize));
    }

    [Fact]
    public void A_rank_the_player_cannot_pay_for_changes_nothing()
    {
        var profile = NewProfile();
        // One short of the price of 100. The next two calls cover a closed talent and a key that
        // isn't in the table.
        Give(profile, Soft, 99);
        var before = (profile.Version, profile.Talents.Version);

        Assert.False(profile.Talents.UpTalent("TalentTowersDamage"));
        Assert.False(profile.Talents.UpTalent("TalentLevelUpCost"));
        Assert.False(profile.Talents.UpTalent("Nothing"));

        Assert.Equal((99, before), (profile.Resources[Soft], (profile.Version, profile.Talents.Version)));
        Assert.Empty(profile.Data.Talents!);
    }

    [Fact]
    public void A_talent_that_left_the_table_leaves_the_profile_and_lost_ranks_are_clamped()
    {
        // The saved state is altered before the profile is built on it. "Gone" is removed, and
        // rank 9 falls to 3, the talent's last rank, which gives a deck of 7 slots.
        var profile = NewProfile(data => data.Talents = [new() { Key = "Gone", Rank = 2 }, new() { Key = "TalentTowerSlot", Rank = 9 }]);

        Assert.Equal(["TalentTowerSlot"], profile.Data.Talents!.Select(state => state.Key));
        Assert.Equal((3, 7), (profile.Data.Talents![0].Rank, profile.Collection.TowerDeckSize));
    }

    [Fact]
    public void The_badge_marks_an_affordable_talent_once_per_stretch()
    {
        var profile = NewProfile();
        var damage = profile.Talents.First(talent => talent.Key == "TalentTowersDamage");
        Give(profile, Soft, 100);
        profile.Talents.Update();
        Assert.True(damage.Notify);

        // Clearing the flag stands for the player having seen it. With 150 the talent stays
        // affordable, so Update must not raise it again.
        damage.Notify = false;
        Give(profile, Soft, 150);
        profile.Talents.Update();
        Assert.False(damage.Notify);

        // A balance of 10 is below the price of 100 and ends the stretch, so the next 100 counts
        // as news again.
        Give(profile, Soft, 10);
        profile.Talents.Update();
        Give(profile, Soft, 100);
        profile.Talents.Update();
        Assert.True(damage.Notify);
    }

    [Fact]
    public void A_talent_reads_nothing_of_a_rank_it_does_not_have()
    {
        var talent = NewProfile().Talents.First(talent => talent.Key == "TalentTowerSlot");
        // Ranks are counted from 1 to 3 here, so 0 and 4 both lie outside and read as zero or
        // None. A closed talent at -1 still names 1 as its next rank.
        Assert.Equal((0f, 0f, PlayerResourceType.None, 0, 1), (talent.GetParam(0), talent.GetParam(4), talent.GetPriceCurrency(4), talent.GetPriceValue(0), talent.NextRank));
    }

    private List<string> StartAndLog(PlayerProfile profile)
    {
        profile.Start();
        return Logged;
    }
}
