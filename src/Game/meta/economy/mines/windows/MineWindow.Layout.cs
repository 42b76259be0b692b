/*
 * Builds the mine dialog's element tree and fills the fields that OnShow and Refresh later write
 * to, so Layout must run before either.
 */
namespace RirazOvuviru;

public sealed partial class MineWindow : ITemplate
{
    private Label _timerLabel = null!;
    private Button _collectButton = null!;
    private Element _rates = null!;
    private LootPreviewWidget _rewards = null!;

    public Element Layout()
    {
        _timerLabel = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        // Starts empty; OnShow clears it and adds one rate row per resource.
        _rates = Kit.Row().Spaced(20);
        _rewards = LootPreviewWidget.Create();
        _collectButton = Kit.Button("UI/Mine/Collect", CollectRewards, Tone.Confirm, "Chest").HotKey(Key.Enter);
        return Kit.ClosableDialog(700, Close,
            Kit.Title("UI/Mine/Title"), Kit.Paragraph("UI/Mine/Text"), _rates, (Element)_rewards.Owner,
            Kit.Row(Kit.Icon("Clock", 28), _timerLabel).Spaced(8), Kit.Row(_collectButton));
    }
}
