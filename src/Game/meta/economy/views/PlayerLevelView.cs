/*
 * Polls the player's progress on each update and rewrites the level, or the experience text and
 * bar, only when the number behind it differs from the one last shown. Create returns the finished
 * pill with the component on it; without a profile, Refresh leaves the display as it is.
 */
namespace RirazOvuviru;

/// <summary>The player's level and the experience towards the next, on the resources bar.</summary>
public sealed class PlayerLevelView : SceneComponent
{
    private Label _level = null!;
    private Label _progress = null!;
    private Slider _slider = null!;
    /// <summary>
    /// Starts at -1 so that a level of 0 still counts as a change on the first Refresh.
    /// </summary>
    private int _shownLevel = -1;
    private int _shownExp = -1;

    public string LevelText => _level.Text;

    public string ProgressText => _progress.Text;

    public float Fill => _slider.Value;

    public static Element Create()
    {
        var view = new PlayerLevelView();
        view._level = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._progress = Kit.Text("", Theme.SmallSize, FontWeight.Bold);
        view._slider = Kit.Bar(Tone.Gold, 18);
        view._slider.Sized(120, 18);
        var star = Kit.Icon("Star", 32);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(10, 4, 16, 4), Name = "PlayerLevel", IgnoresInput = true }
            .Holding(Kit.Row(star, view._level, Kit.Column(view._slider, view._progress).Spaced(0)).Spaced(8));
        pill.AddComponent(view);
        return pill;
    }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Core.PlayerProfile?.Progress is not { } progress)
            return;
        if (progress.Level != _shownLevel)
        {
            _shownLevel = progress.Level;
            _level.Text = "lvl. " + progress.Level;
        }

        if (progress.Exp != _shownExp)
        {
            _shownExp = progress.Exp;
            _progress.Text = $"{progress.Exp}/{progress.MaxExp}";
            // The float cast keeps the fraction: 30 of 120 gives 0.25, not 0. A MaxExp of 0 or
            // less gives an empty bar, and experience past the maximum stops at 1.
            _slider.Value = progress.MaxExp > 0 ? Math.Clamp(progress.Exp / (float)progress.MaxExp, 0, 1) : 0;
        }
    }
}
