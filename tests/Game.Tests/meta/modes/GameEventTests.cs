/*
 * Checks the game event table from CSV text to a running profile. The first test parses rows under
 * a day-first culture, the second reads the shipped festivals as a calendar, and the third
 * installs a small table and moves a profile's clock across an event's window. Events parses rows
 * under the shared Header and installs the result through GameEventsSetting.Init, so it has to run
 * before the profile that should see those events is created.
 */
using System.Globalization;

namespace RirazOvuviru.Tests.Meta;

public sealed class GameEventTests : QuestsTest
{
    private const string Header = "Key,Type,Start,End,Hours,Shop,Currency,Resources,Levels,Drop,Coef,After,Icon,Art";

    [Fact]
    public void Dates_read_the_same_in_every_culture_and_without_a_zone_are_utc_and_a_short_row_is_skipped()
    {
        // The culture is ambient state that outlives the assertions, so it is kept here and put
        // back in the finally block even when one fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DayFirstCulture();
            var table = new GameEventsSetting();

            // Under the culture set above, 03/20/2030 would ask for month 20, and 2.5 would read
            // as 25 because the dot groups digits there. The quoted cells carry commas inside one
            // column, and the unknown name Nonsense is dropped from its list.
            Assert.True(table.LoadEventsFromCsv(Header + "\nFair,Basic,2030-03-04 10:30:00,03/20/2030 12:00:00,0,,EventCurrency,\"EventCurrency, Nonsense\",\"GrindEvent,GrindNormal\",Drop,2.5,,,\nShort,Mission\nLater,Basic,,,,,,,,,,,,"));

            var fair = table.Events[0];
            Assert.Equal(new DateTime(2030, 3, 4, 10, 30, 0).Ticks, fair.StartDate);
            Assert.Equal(new DateTime(2030, 3, 20, 12, 0, 0).Ticks, fair.EndDate);
            Assert.Equal((0, 2.5f), (fair.DurationHours, fair.AdditionalDropCoef));
            Assert.Equal([PlayerResourceType.EventCurrency], fair.EventResources!);
            Assert.Equal([MapLevelType.GrindEvent, MapLevelType.GrindNormal], fair.LevelTypes!);
            Assert.Equal(["Fair", "Later"], table.Events.Select(e => e.Key));
            // Empty cells get defaults that differ from written ones: hours become -1, while the 0
            // in Fair's row stays 0, the coefficient becomes 1, and the level list is null, not
            // empty.
            Assert.Equal((-1, 1f, null), (table.Events[1].DurationHours, table.Events[1].AdditionalDropCoef, table.Events[1].LevelTypes));
            Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 3", StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_shipped_festivals_run_a_few_weeks_each_one_after_another_with_names_of_their_own()
    {
        Localization.Init(Content.Create<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        // Sorting by start matters below, where each festival is paired with the next one and a
        // negative gap means that two overlap.
        var runs = Content.Load<GameEventsSetting>(GameEventsSetting.DefaultPath)!.Events.OrderBy(e => e.StartDate).ToArray();

        Assert.True(runs.Length > 4);
        foreach (var run in runs)
        {
            var days = TimeSpan.FromTicks(run.EndDate - run.StartDate).TotalDays;
            Assert.True(days is >= 7 and <= 42, $"{run.Key} runs {days} days");
            Assert.False(string.IsNullOrEmpty(Localization.Localize(run.Key, "Name")), run.Key);
            Assert.False(string.IsNullOrEmpty(Localization.Localize(run.Key, "Description")), run.Key);
            Assert.NotNull(CardArt.For(run.Icon));
        }

        // One at a time, and never a season without one for long.
        foreach (var (before, after) in runs.Zip(runs.Skip(1)))
            Assert.InRange(TimeSpan.FromTicks(after.StartDate - before.EndDate).TotalDays, 0, 120);
        // The town's tests and the season's month start on this day; their festival must be on.
        var testsDay = new DateTime(2030, 3, 4, 9, 0, 0).Ticks;
        Assert.Contains(runs, run => run.StartDate <= testsDay && testsDay < run.EndDate);
    }

    [Fact]
    public void An_event_runs_from_its_start_to_its_end_and_takes_its_currency_with_it()
    {
        Events("Fair,Basic,2030-03-04 10:00:00,2030-03-05 10:00:00,0,,EventCurrency,EventCurrency,GrindNormal,SoftCurrency,3,,,",
            "Gone,Basic,2030-01-01 00:00:00,2030-02-01 00:00:00,,,,,,,,,,");
        var profile = NewProfile(data => data.GameEvents = [new() { Key = "Removed", Active = true }]);
        profile = StartedProfile(profile);
        // Three cases give the empty list: Removed is saved as active but has no row, Gone ended
        // in February, and Fair starts only at 10:00.
        Assert.Empty(profile.Data.GameEvents!);
        Assert.Empty(profile.GameEvents.GetAdditionalDrop(MapLevelType.GrindNormal));

        Advance(profile, TimeSpan.FromHours(1));
        Assert.True(profile.GameEvents.IsActive("Fair"));
        Assert.Equal([new KeyFloat("SoftCurrency", 3)], profile.GameEvents.GetAdditionalDrop(MapLevelType.GrindNormal));
        Assert.Empty(profile.GameEvents.GetAdditionalDrop(MapLevelType.GrindHard));
        // This is DateTime.MaxValue in ticks. With 0 hours the saved event has no end of its own,
        // so the stop below comes from the End column.
        Assert.Equal(3155378975999999999, profile.Data.GameEvents!.Single().EndTime);
        profile.Resources[PlayerResourceType.EventCurrency] = 40;

        Advance(profile, TimeSpan.FromDays(1));
        Assert.False(profile.GameEvents.IsActive("Fair"));
        // The 40 set while Fair was active are wiped when it ends, because EventCurrency is listed
        // among its resources.
        Assert.Equal(0, profile.Resources[PlayerResourceType.EventCurrency]);
        Assert.Empty(profile.Data.GameEvents!);
    }

    /// <summary>A device culture that writes days first and decimals with a comma.</summary>
    public static CultureInfo DayFirstCulture()
    {
        // InvariantCulture is read-only, and a clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    private static void Events(params string[] rows)
    {
        var table = new GameEventsSetting();
        Assert.True(table.LoadEventsFromCsv(Header + "\n" + string.Join('\n', rows)));
        GameEventsSetting.Init(table);
    }
}
