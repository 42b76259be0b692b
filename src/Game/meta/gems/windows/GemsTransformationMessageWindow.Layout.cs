/*
 * Lays out the notice, with a well for the compensation lines and one button that Enter and Escape
 * also trigger.
 */
namespace RirazOvuviru;

public sealed partial class GemsTransformationMessageWindow : ITemplate
{
    /// <summary>
    /// Holds the views now in the container, so OnShow can destroy them before adding the next
    /// message's.
    /// </summary>
    private readonly List<GemTransformationCompensationView> _lines = [];
    private Element _container = null!;

    public Element Layout()
    {
        _container = Kit.Column().Spaced(10);
        _container.Name = "Lines";
        return Kit.Dialog(620, OnOkClick,
            Kit.Title("Gems/Transformation/Title"),
            Kit.Paragraph("Gems/Transformation/Message"),
            Kit.Well(_container),
            Kit.Row(Kit.Button(MessageWindowHelper.ButtonOk, OnOkClick, Tone.Confirm).HotKey(Key.Enter).HotKey(Key.Escape)));
    }
}
