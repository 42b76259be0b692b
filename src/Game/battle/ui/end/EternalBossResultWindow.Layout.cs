/*
 * Builds the boss result dialog and keeps the labels, slider and card row that OnShow later fills,
 * so Layout has to run first. The elements start without values: the health, level and reward
 * texts come from the context, and the card tiles are added to _cardsView.
 */
namespace RirazOvuviru;

public sealed partial class EternalBossResultWindow : ITemplate
{
    private Label _rewardsDescriptionLabel = null!;
    private Slider _progressSlider = null!;
    private Label _sliderLabel = null!;
    private Label _sliderLevelLabel = null!;
    private StackLayout _cardsView = null!;
    /// <summary>
    /// Wraps _cardsView for scrolling; OnShow switches it off when no cards were won.
    /// </summary>
    private ScrollRow _cardsRow = null!;

    public Element Layout()
    {
        _progressSlider = Kit.Bar(Tone.Destroy, 30).Sized(420, 30);
        _sliderLabel = Kit.BarText(Theme.SmallSize + 2);
        _sliderLabel.Name = "Health";
        // A child of the slider, so the health text lies over the bar.
        _progressSlider.AddChild(_sliderLabel.Fill());
        _sliderLevelLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _sliderLevelLabel.Name = "Level";
        _cardsView = Kit.Row().Spaced(14);
        _cardsView.Name = "Cards";
        // The empty backdrop handler makes a click beside the panel do nothing; the player leaves
        // by Quit or Restart, or their keys.
        return Kit.Dialog(width: 760, onBackdrop: () => { },
            Kit.Ribbon(Kit.Title("UI/Battle/BossResult")),
            Kit.Row(Kit.Icon("Skull", 44), _sliderLevelLabel, _progressSlider).Spaced(12),
            _rewardsDescriptionLabel = Kit.Paragraph(),
            // An ordeal that went far wins more kinds than the panel holds: the row scrolls, its arrows say so.
            Kit.Well(_cardsRow = new ScrollRow(_cardsView) { Name = "CardsRow" }.Wide()).Wide(),
            Kit.Row(
                Kit.Button("UI/Label/Quit", OnExit, Tone.Neutral, "Back").HotKey(Key.Escape),
                Kit.Button("UI/Battle/Restart", OnRestart, Tone.Confirm, "Restart").HotKey(Key.Enter)).Spaced(20));
    }
}
