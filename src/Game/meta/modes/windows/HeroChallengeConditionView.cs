namespace RirazOvuviru;

/// <summary>One step of a hero's trial: its picture, the card it is about, a tick once met, grey while out of reach.</summary>
public sealed class HeroChallengeConditionView : SceneComponent
{
    private readonly Image _icon;
    private readonly Label _name;
    private readonly Element _completed;
    private readonly Element _root;

    private HeroChallengeConditionView(Element root, Image icon, Label name, Element completed) =>
        (_root, _icon, _name, _completed) = (root, icon, name, completed);

    public ChallengeCondition? Condition { get; private set; }

    public bool IsCompleted => _completed.Active;

    public bool IsGrey => _root.IsGrey;

    /// <summary>Raised by a tap on the step.</summary>
    public event Action<HeroChallengeConditionView>? InfoClick;

    public static HeroChallengeConditionView Create(ChallengeCondition condition)
    {
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(64, 64);
        var name = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        var completed = Kit.Icon("Check", 34).Straddling(Anchor.TopRight, -8, 8);
        var frame = new Image(Theme.Well) { IgnoresInput = true }.Sized(96, 96).Holding(icon, completed);
        var button = new Button { Name = "Condition " + condition.Key }.Holding(Kit.Column(frame, name).Spaced(4));
        button.AddComponent(new ButtonFeel());
        var view = new HeroChallengeConditionView(button, icon, name, completed) { Condition = condition };
        button.Clicked += () => view.InfoClick?.Invoke(view);
        button.AddComponent(view);
        return view;
    }

    public void Show(bool completed, bool grey)
    {
        var condition = Condition!;
        // The step's own picture, else the portrait of the card it is about.
        _icon.Sprite = GameArt.Cards[condition.Icon]
            ?? (Cards.GetCardSetting(condition.CardKey) is { } card ? GameArt.Cards[card.Icon] : null)
            ?? GameArt.Icons["Star"];
        _name.Text = string.IsNullOrEmpty(condition.CardKey) ? "" : Localization.Localize(condition.CardKey, "Name") ?? "";
        _completed.Active = completed;
        _root.IsGrey = grey;
    }
}
