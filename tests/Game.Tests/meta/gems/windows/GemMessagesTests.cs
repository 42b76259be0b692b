/*
 * Checks the windows that tell the player about gems, and the panel that animates an enhancement.
 * The constructor prepares a windows manager that the first two tests open their windows in; the
 * last two spawn the upgrade panel directly and need no window. Gems come from profiles built in
 * each test, so the expected labels follow from the progress given there.
 */
namespace RirazOvuviru.Tests.Meta;

/// <summary>The gem info window and the message for gems that a full pouch could not take.</summary>
public sealed class GemMessagesTests : CardsTest
{
    /// <summary>
    /// Made anew for each test by the constructor, so that no window left open by one test is found
    /// by another.
    /// </summary>
    private readonly UIWindowsManager _windows;

    public GemMessagesTests()
    {
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    /// <summary>
    /// The compensation in the message is only displayed: the balance is still 0 after the window
    /// has opened.
    /// </summary>
    [Fact]
    public void Each_message_opens_a_window_with_a_line_per_gem_and_pays_nothing_more()
    {
        var profile = NewProfile();
        Core.PlayerProfile = profile;
        var processor = new GemsTransformationMessageProcessor(() => _windows);
        var message = processor.CreateMessage(4);
        message.Compensations =
        [
            new TransformedGem { Key = "GemDamageCommon", Amount = 2, Compensation = new PlayerResource(PlayerResourceType.SoftCurrency, 80) },
            new TransformedGem { Key = "GemDamageLegendary", Amount = 1, Compensation = new PlayerResource(PlayerResourceType.SoftCurrency, 600) },
        ];
        Run(processor.ProcessMessageAsync([message]));
        var window = (GemsTransformationMessageWindow)_windows.GetWindow(UIWindowsLayerType.Modal, UIWindowType.GemsTransformationMessage)!;
        Assert.Equal(["x2", "x1"], window.Lines.Select(line => line.GemsAmountLabel.Text));
        // The message carries a key and no rarity, so the line has to look the rarity up from the
        // gem's key. Lines keep the order of the compensations.
        Assert.Equal(Rarity.Legendary, window.Lines[1].Rarity.Rarity);
        Assert.Equal(600, window.Lines[1].TransformationResult.Resource.Value);
        Assert.Equal(0, profile.Resources[PlayerResourceType.SoftCurrency]);

        // Without a windows manager the first step of the routine logs an error and does not
        // throw.
        new GemsTransformationMessageProcessor(() => null).ProcessMessageAsync([message]).MoveNext();
        ExpectError("No windows manager found for gems transformation message");
    }

    [Fact]
    public void A_gem_at_its_top_grade_shows_no_progress_and_no_levels()
    {
        var profile = NewProfile(data => data.Gems = [new() { Id = 2, Key = "GemDamageCommon", Progress = 5 }, new() { Id = 3, Key = "GemDamageCommon", Progress = 40 }]);
        var window = GemInfoWindowHelper.ShowGemInfo(_windows, profile.GemCards.GemById[2])!;
        RunFrames();
        Assert.Same(window, GemInfoWindowHelper.GetGemInfo(_windows));
        var panel = window.GemInfo;
        Assert.True(panel.ProgressContainer.Active);
        Assert.Equal("5/10", panel.ProgressLabel.Text);
        // Grades count from 0 but are shown from 1, so a gem of grade 0 announces level 2 as its
        // next.
        Assert.EndsWith(" 2", panel.NextLevelLabel.Text);
        window.Close();

        window = GemInfoWindowHelper.ShowGemInfo(_windows, profile.GemCards.GemById[3])!;
        RunFrames();
        panel = window.GemInfo;
        // Forty points are past the 30 where the top grade begins. There is no next level to show,
        // so the progress bar and the level labels are hidden, and grade 2 lights 2 + 1 = 3 stars.
        Assert.False(panel.ProgressContainer.Active);
        Assert.False(panel.CurLevelLabel.Parent!.Active);
        Assert.Equal(3, panel.Stars.Elements.Count(star => star.Image2.Active));
    }

    [Fact]
    public void A_fuse_across_two_grades_fills_the_first_grade_and_then_shows_the_progress_inside_the_last()
    {
        var profile = NewProfile(data => data.Gems = [new() { Id = 2, Key = "GemDamageCommon", Progress = 4 }]);
        var gem = profile.GemCards.GemById[2];
        Scenes.Spawn(GemUpgradeInfoView.Create(out var panel));
        RunFrames();
        // The panel is drawn with the old 4 points before the gem gets 31 more. PlayFuse is then
        // told both ends, 4 and 35, because the gem itself only knows the new value.
        panel.ShowGemInfo(gem);
        profile.GemCards.AddFusePoints(gem, 31);
        var routine = panel.PlayFuse(gem, 4, gem.Progress, null);
        var fullest = 0f;
        RunUntil(() =>
        {
            // Only the first grade has a length of 10; the later ones are 20 and 30 long. The
            // filter therefore samples the first bar alone, and the peak is recorded since the bar
            // moves on afterwards.
            if (panel.GemProgress.Max == 10)
                fullest = Math.Max(fullest, panel.GemProgress.Value);
            return routine.IsDone;
        }, 5);
        // The limit is a little below 10 because a value is only seen once per check and may miss
        // the exact end.
        Assert.True(fullest > 9.9f, $"The first grade filled to {fullest} of 10.");
        Assert.False(panel.IsBusy);
        // The bar ends inside the top grade: 35 - 30 = 5 points of 60 - 30 = 30.
        Assert.Equal((5, 30), (panel.GemProgress.Value, panel.GemProgress.Max));
        Assert.Equal(3, panel.Stars.Elements.Count(star => star.Image2.Active));
    }

    [Fact]
    public void Only_changed_numbers_are_listed_between_two_grades_and_an_empty_next_level_hides_the_arrow()
    {
        var profile = NewProfile(data => data.Gems = [new() { Id = 2, Key = "GemDamageCommon" }]);
        Scenes.Spawn(GemUpgradeInfoView.Create(out var panel));
        RunFrames();
        var gem = profile.GemCards.GemById[2];
        panel.ShowModifiersDelta(true, gem, 0, 2);
        Assert.Equal(["5", "15"], [panel.Rows(0)[0].CurModValue.Text, panel.Rows(0)[0].NextModValue.Text]);
        Assert.True(panel.Rows(0)[0].Owner.Active);
        // From a grade to the same grade no number changes, so the row that was just visible must
        // be hidden again.
        panel.ShowModifiersDelta(true, gem, 1, 1);
        Assert.False(panel.Rows(0)[0].Owner.Active);

        panel.ShowLevelsChange("3", "");
        Assert.False(panel.ProgressArrow.Active);
        Assert.Equal("", panel.NextLevelLabel.Text);
    }
}
