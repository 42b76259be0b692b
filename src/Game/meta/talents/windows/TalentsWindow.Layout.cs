/*
 * Builds the talents page and keeps the content box and coin button that the window's other code
 * uses; OnCreated hangs the scheme in _content, so Layout has to run before it.
 */
namespace RirazOvuviru;

public sealed partial class TalentsWindow : ITemplate
{
    private Element _content = null!;
    private Button _moneyButton = null!;

    public Button MoneyButton => _moneyButton;

    public Element Layout()
    {
        _content = new Element("Content").Sized(TalentsScheme.DefaultArea.X, TalentsScheme.DefaultArea.Y);
        _moneyButton = Kit.Button("Talents/GetCoins", OnMoneyClick, Tone.Gold, "Coin").At(Anchor.BottomLeft, 0, 0);
        var body = new Element("Talents").Fill().Holding(_content.At(Anchor.Top, 0, 6), _moneyButton);
        return Kit.Page("Talents/Title", BackOrClose, body);
    }
}
