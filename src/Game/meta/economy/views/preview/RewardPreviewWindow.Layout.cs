namespace RirazOvuviru;

public sealed partial class RewardPreviewWindow : ITemplate
{
    private LootPreviewWidget _lootPreviewWidget = null!;
    private StackLayout _buttonContainer = null!;

    public Element Layout()
    {
        _lootPreviewWidget = LootPreviewWidget.Create(12);
        _buttonContainer = Kit.Row().Spaced(20);
        return Kit.Dialog(640, OnMissClick, Kit.Title("Shop/ChestContents"), (Element)_lootPreviewWidget.Owner, _buttonContainer);
    }
}
