namespace RirazOvuviru;

/// <summary>An icon, a label and a click, as one item: a resource rate, a small tip.</summary>
public sealed class SpriteLabelWidget(SpriteWidget sprite, LabelWidget label, ClickWidget click) : SceneComponent
{
    public SpriteWidget Sprite { get; } = sprite;

    public LabelWidget Label { get; } = label;

    public ClickWidget Click { get; } = click;

    /// <summary>A tip bubble: an icon before a text, wired to its widgets.</summary>
    public static SpriteLabelWidget Build(string iconName = "Lightbulb")
    {
        var icon = new Image(GameArt.Icons[iconName]) { Fit = ImageFit.Contain }.Sized(30, 30);
        var text = Kit.Text("", Theme.BodySize, Theme.BodyWeight);
        var sprite = new SpriteWidget("Icon", icon.Sprite);
        sprite.OnSpriteUpdated.AddListener(picture => icon.Sprite = picture);
        sprite.OnSpriteAvailabilityChanged.AddListener(shown => icon.Active = shown);
        var label = new LabelWidget("Text");
        label.OnTextUpdated.AddListener(value => text.Text = value);
        var click = new ClickWidget("Click");
        var bubble = new Image(Theme.Panel) { Padding = new Insets(16, 10), Name = "Tip" }.Catching();
        bubble.PointerClick = _ => click.RaiseEvent();
        bubble.Holding(Kit.Row(icon, text).Spaced(10));
        bubble.With(sprite, label, click);
        return bubble.AddComponent(new SpriteLabelWidget(sprite, label, click));
    }
}

/// <summary>One card icon of the message with cards, with its caption and click.</summary>
public sealed class MissionTypeViewDecorator : SceneComponent
{
    public SpriteScenicEvent OnIconUpdated { get; } = new();

    public StringScenicEvent OnLabelTextUpdated { get; } = new();

    public Action? ClickCallback { get; set; }

    public Sprite? Icon
    {
        get;
        set
        {
            field = value;
            OnIconUpdated.Invoke(value);
        }
    }

    public string LabelText
    {
        get;
        set
        {
            field = value;
            OnLabelTextUpdated.Invoke(value);
        }
    } = "";

    public void RaiseClickEvent() => ClickCallback?.Invoke();
}

/// <summary>The parts of a generated button.</summary>
public sealed record ButtonDecorator(Button Button, Image Background, Label Title);

/// <summary>A picture with a text, a row of a card's story.</summary>
public sealed record ImageTextElement(Image Image, Label Text);

/// <summary>An empty slot and its filled mark.</summary>
public sealed class DoubleImageWidget(Image image1, Image image2) : SceneComponent
{
    public Image Image1 { get; } = image1;

    public Image Image2 { get; } = image2;
}
