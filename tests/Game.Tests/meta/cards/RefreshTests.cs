/*
 * Runs the Loading routines of the card, talent and timer tables against a local server and checks
 * what they replaced and logged. Each test puts served addresses into a settings object, runs the
 * loading to its end and then reads the tables. CardsSettings holds several tables with an address
 * each, so one can fail while another is replaced.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class RefreshTests : CardsTest
{
    [Fact]
    public void A_refresh_replaces_the_tables_it_could_read_and_keeps_the_others()
    {
        using var server = new LoopbackServer();
        var settings = NewCardsSettings();
        // Kept to compare by reference later: the same object proves that the failed download left
        // the table alone.
        var levels = settings.Levels;
        settings.CardsUrl = server.Serve("cards", CardsCsv.Replace("TowerSentry,Tower,Common", "TowerSentry,Tower,Epic"));
        settings.CardLevelsUrl = server.Serve("levels", "oops", status: 500);
        // A header without rows is refused, so the old evolution table has to stay.
        settings.EvolvLevelsUrl = server.Serve("evolutions", "EvolvLevel,C,CP,CE,R,RP,RE,E,EP,EE,L,LP,LE,G,GP,GE\n");

        Run(settings.Loading());
        // Init follows the loading so that the lookups below see the refreshed tables.
        Cards.Init(settings);

        Assert.Equal(Rarity.Epic, Cards.GetCardSetting("TowerSentry")!.Rarity);
        Assert.Same(levels, settings.Levels);
        Assert.Equal(5, Cards.MaxTotalLevel(Rarity.Common));
        Assert.Contains("Finish load Cards", Logged);
        Assert.Contains("GemSlots url is empty", Logged);
        Assert.DoesNotContain("Finish load Card Evolv Levels", Logged);
        ExpectError("the table has no rows");
    }

    [Fact]
    public void The_talent_and_timer_tables_refresh_from_their_addresses()
    {
        using var server = new LoopbackServer();
        var talents = new TalentsSettings { Url = server.Serve("talents", TalentsCsv.Replace("TalentLevelUpCost,LevelUpCost,,10", "TalentLevelUpCost,LevelUpCost,,20")) };
        var timers = new TimersStorage { Url = server.Serve("timers", "Key,Hours,IsUnique\nWeekly,168,True\n") };

        Run(talents.Loading());
        Run(timers.Loading());

        Assert.Equal(20, talents.Talents[^1].Ranks[0].Param);
        Assert.Equal(["Weekly"], timers.TimerSettings.Select(setting => setting.Key));
        Assert.Contains("Finish load TalentsSettings", Logged);
        // A table without an address logs a message and does not throw.
        Run(new TimersStorage().Loading());
        Assert.Contains("setting url is empty", Logged);
    }
}
