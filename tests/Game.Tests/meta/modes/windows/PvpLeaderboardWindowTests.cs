/*
 * Checks the player league as seen from the town: its leaderboard window, the badge on its side
 * tab and the level at which it opens. Scores are changed through PvpManager and the results are
 * read from the league, the window or the notification state. Ranks count from zero, so rank 0 is
 * first place. RaiseTo must come before StartInCity, because a player at 6 has a league and one at
 * 5 has none.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Modes.Windows;

public sealed class PvpLeaderboardWindowTests : CityTest
{
    [Fact]
    public void The_selection_follows_its_user_and_a_finished_league_without_a_chest_for_the_players_place_offers_no_claim()
    {
        var profile = OpenCityPlayer("Level1_1");
        RaiseTo(profile, 6);
        var city = StartInCity();
        var pvp = profile.PvpManager.CurrentPvp!;
        Press(city.PvpSidePanel.Button);
        var window = PvpLeaderboardWindowHelper.GetPvpLeaderboard(Hud)!;
        var bot = pvp.Leaderboard[3];
        window.Records[3].RaiseOnClickEvent();
        Assert.Equal(3, window.SelectedRank);

        // Ten thousand points carry the bot from index 3 to index 0, and the selection must move
        // with it instead of staying on the fourth row.
        profile.PvpManager.AddUserScore(bot.Name, 10_000);
        RunFrames(2);
        Assert.Equal(0, window.SelectedRank);
        Assert.True(window.Records[0].Selected);
        Assert.False(window.Records[3].Selected);

        pvp.ActivityState = LocalPvpManager.ActivityState.Completed;
        // The bot already leads, so one more point cannot change the order. The selection still
        // leaves the bot for the player's own place, because the league is now finished.
        profile.PvpManager.AddUserScore(bot.Name, 1);
        RunFrames(2);
        var place = pvp.GetClientUserRank();
        // Chests are given by index: with three keys, places 0 to 2 have one and place 3 has none.
        // This confirms that the player stands outside that range.
        Assert.True(place >= pvp.Setting.RewardChestKeys!.Length);
        Assert.Equal(place, window.SelectedRank);
        Assert.Equal(Localization.Localize("UI/Label/NoReward"), window.FinalRewardText);
        Assert.False(window.ClaimButton.Interactable);
    }

    [Fact]
    public void The_league_badge_lights_for_a_place_not_yet_seen_or_a_finished_league_and_goes_once_the_league_is_looked_at()
    {
        var profile = OpenCityPlayer("Level1_1");
        RaiseTo(profile, 6);
        var city = StartInCity();
        var pvp = profile.PvpManager.CurrentPvp!;
        var player = pvp.GetClientUser()!;
        int Badge() => profile.VisualNotifications.GetState(NotificationHolderTag.LocalPvpSideTab).Count;
        // Opening the window and closing it again is what marks the current place as seen, so the
        // badge must then drop to zero.
        void LookAtTheLeague()
        {
            Press(city.PvpSidePanel.Button);
            PvpLeaderboardWindowHelper.GetPvpLeaderboard(Hud)!.Close();
            RunFrames(2);
        }

        profile.PvpManager.AddUserScore(player.Name, 10_000);
        Assert.Equal(0, pvp.GetClientUserRank());
        Assert.Equal(1, Badge());
        LookAtTheLeague();
        Assert.Equal(0, Badge());

        // Points that pass nobody move nobody's place; a rival that passes the player does.
        var rival = pvp.Leaderboard[^1];
        profile.PvpManager.AddUserScore(rival.Name, 1);
        Assert.Equal(0, Badge());
        // Twenty thousand points put the last rival above the player's added ten thousand, which
        // pushes the player from rank 0 to rank 1.
        profile.PvpManager.AddUserScore(rival.Name, 20_000);
        Assert.Equal(1, pvp.GetClientUserRank());
        Assert.Equal(1, Badge());
        LookAtTheLeague();
        Assert.Equal(0, Badge());

        pvp.ActivityState = LocalPvpManager.ActivityState.Completed;
        // The player's place has not changed since the last look, so the badge can only be lit by
        // the finished league.
        profile.VisualNotifications.TriggerNotification(NotificationTrigger.LocalPvpComplete);
        Assert.Equal(1, Badge());
    }

    [Fact]
    public void A_player_whom_the_town_shows_in_a_league_is_let_into_it()
    {
        var profile = OpenCityPlayer("Level1_1");
        RaiseTo(profile, 6);
        var city = StartInCity();
        Assert.True(city.PvpSidePanel.Button.Active);
        Press(city.PvpSidePanel.Button);
        RunFrames(2);
        Assert.Null(MessageWindowHelper.GetMessage(Hud));
        Assert.NotNull(PvpLeaderboardWindowHelper.GetPvpLeaderboard(Hud));
    }

    [Fact]
    public void A_player_below_the_gate_is_told_the_level_that_opens_the_league()
    {
        var profile = OpenCityPlayer("Level1_1");
        // Level 5 is one short of the gate. The handler is called directly below, and the message
        // must name level 6.
        RaiseTo(profile, 5);
        var city = StartInCity();
        Assert.Null(profile.PvpManager.CurrentPvp);
        city.OnPvpLeaderboardButtonClick();
        RunFrames(2);
        Assert.Equal(Localization.LocalizeFormat(PvpLeaderboardWindow.LockMessage, "6"), MessageWindowHelper.GetMessage(Hud)?.Context?.Message);
    }
}
