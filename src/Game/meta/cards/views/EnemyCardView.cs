namespace RirazOvuviru;

/// <summary>
/// One enemy as a small card: its picture in the frame of its rarity. Its name shows only with the debug texts on, as
/// the picture is what a player reads; a caption, when the list gives one, says what the list wants said below it.
/// </summary>
public sealed class EnemyCardView(Button button, Image frame, Image icon, Label name, Label caption) : ItemView<ICard>
{
    private ICard? _card;

    public override ICard? Item => _card;

    public override bool Selected { get; set; }

    public Image Icon => icon;

    public Image Frame => frame;

    public Label NameText => name;

    public Label Caption => caption;

    public override void Show(ICard card)
    {
        _card = card;
        RectTransform.Name = card.Key;
        name.Active = Core.ShowDebugText;
        if (name.Active)
            name.Text = Localization.Localize(card.Key, "Name");
        var art = GameArt.Cards[card.Icon];
        icon.Sprite = art;
        icon.Active = art is not null;
        frame.Sprite = Theme.CardFrame(card.Rarity);
    }

    /// <summary>Shows the card at <paramref name="size"/> units a side.</summary>
    public void Show(ICard card, float size, string? captionText)
    {
        Show(card);
        frame.Sized(size, size);
        caption.Text = captionText ?? "";
        caption.Active = caption.Text.Length > 0;
    }

    protected override void OnCreated() => button.Clicked += RaiseClickEvent;

    public static EnemyCardView Create()
    {
        var frame = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true, Name = "Frame" }.Sized(64, 64);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Fill().Margined(6);
        frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), icon);
        var name = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        name.IgnoresInput = true;
        var caption = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        caption.IgnoresInput = true;
        name.Active = caption.Active = false;
        var button = new Button { Name = "Enemy" }.Holding(Kit.Column(frame, name, caption).Spaced(2));
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return button.AddComponent(new EnemyCardView(button, frame, icon, name, caption));
    }
}
