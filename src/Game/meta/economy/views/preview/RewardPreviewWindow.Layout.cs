namespace RirazOvuviru;

public sealed partial class RewardPreviewWindow : ITemplate
{
    private LootPreviewWidget _lootPreviewWidget = null!;
    private StackLayout _buttonContainer = null!;

    public Element Layout()
    {
        _lootPreviewWidget = LootPreviewWidget.Create(12);
        // The caller's buttons follow the one that leaves, so that what the preview offers comes last.
        _buttonContainer = Kit.Row(Kit.Button("UI/Button/Close", OnMissClick, Tone.Neutral, "Close").HotKey(Key.Escape)).Spaced(20);
        // It previews the rewards of quests and streaks, which are seldom chests.
        return Kit.Dialog(640, OnMissClick, Kit.Title("Shop/RewardContents"), (Element)_lootPreviewWidget.Owner, _buttonContainer);
    }
}
