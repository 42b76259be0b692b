/*
 * Tests the player's timers: starting, moving, restarting, ending and removing them, and loading
 * them from saved data and from the table. Time comes from the test clock and is counted in ticks,
 * so deadlines can be checked exactly. Two timers do not share a deadline: one that would is
 * pushed a tick later, both at the start and at load. Ended timers leave the list when the timers
 * are updated.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class TimersTests : CardsTest
{
    private static long Hours(float hours) => TimersStorage.HoursToTicks(hours);

    [Fact]
    public void Timers_started_in_one_tick_never_share_a_deadline()
    {
        var timers = NewProfile().Timers;

        var first = timers.SetTimer("Recharge", 1)!;
        var second = timers.SetTimer("Recharge", 1)!;

        Assert.Equal((2, 3), (first.Id, second.Id));
        // Both ask for the same tick, and the second gives way by one.
        Assert.Equal(first.Deadline + 1, second.Deadline);
        Assert.Equal(GameTime.UtcNow.Ticks + Hours(1), first.Deadline);
    }

    [Fact]
    public void A_unique_timer_is_started_once_and_an_unknown_kind_not_at_all()
    {
        var timers = NewProfile().Timers;
        // With 0 hours given, the duration comes from the table, 24 hours for Daily.
        var daily = timers.SetTimer("Daily", 0)!;
        Clock.Advance(TimeSpan.FromHours(1));

        Assert.Same(daily, timers.SetTimer("Daily", 0));
        // One hour has passed, so 23 are left; adding it back gives 24 and proves that the second
        // start did not move the deadline.
        Assert.Equal(Hours(24), daily.Deadline - GameTime.UtcNow.Ticks + Hours(1));
        Assert.Null(timers.SetTimer("Nothing", 1));
        Assert.Null(timers.SetTimer("", 1));
        ExpectError("Timer Daily is already present");
        ExpectError("No timer Nothing settings");
    }

    [Fact]
    public void A_custom_timer_reads_no_duration_and_a_restart_ends_it()
    {
        var timers = NewProfile().Timers;
        var custom = timers.SetCustomTimer(2)!;
        Assert.Equal((-1L, GameTime.UtcNow.Ticks + Hours(2)), (custom.Duration, custom.Deadline));

        // A restart sets the deadline to now plus the duration. With -1 for a custom timer, that
        // is one tick ago, so the next update removes it.
        timers.RestartTimer(custom.Id);
        Assert.Equal(GameTime.UtcNow.Ticks - 1, custom.Deadline);
        timers.Update();
        Assert.Null(timers.GetTimerById(custom.Id));
    }

    [Fact]
    public void Timers_end_at_their_deadline_tick_all_in_one_update()
    {
        var profile = NewProfile();
        var timers = profile.Timers;
        var half = timers.SetTimer("Recharge", 0.5f)!;
        timers.SetTimer("Recharge", 0.5f);
        timers.SetTimer("Daily", 0);
        var version = timers.Version;

        // The clock stops exactly on the first deadline, where a timer already counts as over. The
        // second timer ends a tick later because of the shift, so one more tick ends both.
        Clock.Advance(TimeSpan.FromTicks(half.Deadline - GameTime.UtcNow.Ticks));
        Assert.False(timers.IsTimerActive(half));
        Clock.Advance(TimeSpan.FromTicks(1));
        timers.Update();

        // Each of the two removed timers raises the version by one.
        Assert.Equal(version + 2, timers.Version);
        Assert.Equal(["Daily"], profile.Data.Timers!.Select(state => state.Key));
        Assert.True(timers.IsTimerActive("Daily"));
    }

    [Fact]
    public void Removing_by_key_takes_the_earliest_and_zeroes_it()
    {
        var timers = NewProfile().Timers;
        var early = timers.SetTimer("Recharge", 1)!;
        var late = timers.SetTimer("Recharge", 2)!;

        timers.RemoveTimer("Recharge");
        // An id that is not in the list is passed over.
        timers.RemoveTimer(999);

        // Removal by key zeroes the deadline, so a held timer reads as over. Removal by id below
        // leaves it, so the held object still looks active while its id is no longer found.
        Assert.Equal(0, early.Deadline);
        Assert.Same(late, timers.GetUniqueTimerByKey("Recharge"));
        timers.RemoveTimer(late.Id);
        Assert.True(timers.IsTimerActive(late));
        Assert.False(timers.IsTimerActive(late.Id));
    }

    [Fact]
    public void Moving_a_timer_onto_its_own_deadline_moves_it_a_tick()
    {
        var timers = NewProfile().Timers;
        var timer = timers.SetTimer("Recharge", 1)!;
        var deadline = timer.Deadline;

        // The deadline counts as taken even by the timer being moved, hence the extra tick.
        timers.SetTimerDeadline(timer.Id, deadline);

        Assert.Equal(deadline + 1, timer.Deadline);
    }

    [Fact]
    public void Saved_timers_come_back_apart_and_without_lost_kinds()
    {
        var deadline = GameTime.UtcNow.Ticks + Hours(5);
        var profile = NewProfile(data => data.Timers =
        [
            new() { Id = 4, Key = "Recharge", Deadline = deadline },
            new() { Id = 5, Key = "Gone", Deadline = deadline },
            new() { Id = 6, Key = "Recharge", Deadline = deadline },
            new() { Id = 7, Key = "Recharge", Deadline = deadline },
        ]);

        // The unknown kind is dropped, and the three left are set a tick apart in their saved
        // order.
        Assert.Equal([deadline, deadline + 1, deadline + 2], profile.Data.Timers!.Select(state => state.Deadline));
        // The highest saved id is 7, so the next is 8.
        Assert.Equal(8, profile.Timers.SetTimer("Recharge", 1)!.Id);
        Assert.Equal([4, 6, 7, 8], Reload(profile).Data.Timers!.Select(state => state.Id));
    }

    [Fact]
    public void A_new_timer_never_takes_the_id_of_a_running_one()
    {
        var later = GameTime.UtcNow.Ticks + Hours(5);
        var profile = NewProfile(data => data.Timers =
        [
            new() { Id = 100_001, Key = "Recharge", Deadline = later },
            new() { Id = 100_002, Key = "Recharge", Deadline = later },
        ]);

        var timer = profile.Timers.SetTimer("Recharge", 1)!;

        // The new id follows the highest one in use, even for large numbers.
        Assert.Equal(100_003, timer.Id);
        Assert.Equal(3, profile.Data.Timers!.Select(state => state.Id).Distinct().Count());
    }

    [Fact]
    public void A_timer_table_without_rows_or_with_custom_is_refused()
    {
        var storage = new TimersStorage();
        // A header without rows is refused, and so is a table that lacks the IsUnique column.
        Assert.False(storage.LoadDataFromCsv("Key,Hours,IsUnique\n"));
        Assert.False(storage.LoadDataFromCsv("Key,Hours\nDaily,24"));
        Assert.Empty(storage.TimerSettings);
        // The load accepts this table, and it is Init that refuses the reserved name Custom. The
        // settings in use before stay, so Daily is still found.
        Assert.True(storage.LoadDataFromCsv("Key,Hours,IsUnique\n,1,True\nCustom,1,True\n"));
        Assert.False(TimersSettings.Init(storage));
        Assert.NotNull(TimersSettings.GetTimerSetting("Daily"));
        ExpectError("Wrong format!!!");
        ExpectError("cannot name Custom");
    }
}
