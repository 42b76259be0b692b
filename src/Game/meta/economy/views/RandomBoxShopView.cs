/*
 * Builds the shop tile of a random box as one pressable button and redraws its picture and frame.
 * Create assembles the picture, the title and the ticket pill, hangs the view on the button and
 * returns the view. The title, the ticket counter and the ticket icon come out blank, and
 * UpdateView leaves them alone, so whoever uses the view fills them through its properties.
 */
namespace RirazOvuviru;

/// <summary>A random box's button in the shop: its picture in a frame of its rarity, its name and the tickets the player holds for it.</summary>
public sealed class RandomBoxShopView : SceneComponent
{
    private Image _icon = null!;
    private Image _border = null!;

    /// <summary>Every one of them opens the box.</summary>
    public List<Button> Buttons { get; } = [];

    public Label Title { get; private set; } = null!;

    public Element TicketsPanel { get; private set; } = null!;

    public Label TicketsCounter { get; private set; } = null!;

    public Image TicketIcon { get; private set; } = null!;

    public Image Icon => _icon;

    public static RandomBoxShopView Create()
    {
        var view = new RandomBoxShopView();
        view._border = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true, Name = "Border" }.Sized(92, 92);
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Fill().Margined(10);
        // Inside the 92 frame the well measures 82 and the picture 72; the picture comes after the
        // well so as to lie over it.
        view._border.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), view._icon);
        view.Title = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        view.Title.Name = "Title";
        view.TicketIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Ticket" }.Sized(24, 24);
        view.TicketsCounter = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        view.TicketsCounter.Name = "Tickets";
        view.TicketsPanel = new Image(Theme.PricePill) { Padding = new Insets(6, 1, 10, 1), IgnoresInput = true }
            .Holding(Kit.Row(view.TicketIcon, view.TicketsCounter).Spaced(4)).Straddling(Anchor.TopRight, -6, 6);
        var button = new Button { Name = "RandomBox" }.Holding(Kit.Column(view._border, view.Title).Spaced(4), view.TicketsPanel);
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        view.Buttons.Add(button);
        // The button is the root of the tile, so the view's owner is the button itself.
        button.AddComponent(view);
        return view;
    }

    public void UpdateView(CardSetting setting)
    {
        // The setting's icon name picks the picture.
        _icon.Sprite = GameArt.Cards[setting.Icon];
        _border.Sprite = Theme.CardFrame(setting.Rarity);
    }
}
