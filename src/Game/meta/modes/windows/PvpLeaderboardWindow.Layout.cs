/*
 * Builds the league page: a scrolling board on the left and a side panel with the player's place
 * and the reward on the right. The side panel holds one block for a running league and one for a
 * finished league, and UpdatePvpView switches between them. Record rows and the loot preview are
 * added later, so their containers start empty.
 */
namespace RirazOvuviru;

public sealed partial class PvpLeaderboardWindow : ITemplate
{
    /// <summary>
    /// The same picture as the up arrow; UpdatePvpView turns it by 180 degrees for a user who
    /// dropped.
    /// </summary>
    private static readonly Sprite? DownArrow = GameArt.Icons["Up"];

    private Element _timer = null!;
    private Label _pvpTimer = null!;
    private Label _results = null!;
    private Element _records = null!;
    private Element _lootPreview = null!;
    private Element _noRewardImage = null!;
    private Element _completePvpPanel = null!;
    private Label _finalRankLabel = null!;
    private Label _finalRewardLabel = null!;
    private Element _runningPvpPanel = null!;
    private Label _currentRankLabel = null!;
    private Button _claimButton = null!;

    public Element Layout()
    {
        _records = Kit.Column().Spaced(6).Wide();
        var board = new Image(Theme.Well) { Padding = new Insets(12, 10) }.Holding(new ScrollView(_records) { Name = "Leaderboard" }.Fill()).Fill();
        (_timer, _pvpTimer) = ChallengeLayouts.Timer();
        _results = Kit.Caption();
        // A line for the developers, not for the players.
        _results.Active = false;
        _currentRankLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _runningPvpPanel = Kit.Column(_currentRankLabel, _timer).Spaced(8);
        _finalRankLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _finalRewardLabel = Kit.Paragraph();
        _claimButton = Kit.Button("UI/Button/Claim", ClaimPvpReward, Tone.Confirm, "Chest").HotKey(Key.Enter);
        _completePvpPanel = Kit.Column(_finalRankLabel, _finalRewardLabel, _claimButton).Spaced(10);
        // Hidden until UpdatePvpView finds the league completed, so the claim does not show beside
        // a running timer.
        _completePvpPanel.Active = false;
        _lootPreview = Kit.Row();
        // Shares the reward column with the loot preview; OnRecordPressed shows exactly one of the
        // two for the chosen place.
        _noRewardImage = Kit.Column(Kit.Icon("Close", 56), Kit.Caption("UI/Label/NoReward")).Spaced(4);
        var reward = Kit.Column(Kit.Heading("UI/Pvp/Reward"), _lootPreview, _noRewardImage).Spaced(10);
        var side = Kit.Panel(_runningPvpPanel, _completePvpPanel, reward, _results).Sized(380, null);
        var content = Kit.Row(board.Growing(), side.At(Anchor.Top)).Spaced(20).Fill();
        return Kit.Page("UI/Pvp/Title", BackOrClose, content);
    }
}
