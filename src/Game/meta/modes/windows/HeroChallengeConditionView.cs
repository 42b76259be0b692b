namespace RirazOvuviru;

/// <summary>
/// One step of a hero's trial: its picture, the card it is about, what the step asks with how far the player is, a
/// tick once met, grey while out of reach.
/// </summary>
public sealed class HeroChallengeConditionView : SceneComponent
{
    private readonly Image _icon;
    private readonly Label _name;
    private readonly Label _goal;
    private readonly Element _completed;
    private readonly Element _root;

    private HeroChallengeConditionView(Element root, Image icon, Label name, Label goal, Element completed) =>
        (_root, _icon, _name, _goal, _completed) = (root, icon, name, goal, completed);

    public ChallengeCondition? Condition { get; private set; }

    public bool IsCompleted => _completed.Active;

    public bool IsGrey => _root.IsGrey;

    /// <summary>What the step asks, with the count so far: "Win 5 patrol battles · 2/5".</summary>
    public string Goal => _goal.Text;

    /// <summary>Raised by a tap on the step.</summary>
    public event Action<HeroChallengeConditionView>? InfoClick;

    public static HeroChallengeConditionView Create(ChallengeCondition condition)
    {
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(64, 64);
        var name = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        var completed = Kit.Icon("Check", 34).Straddling(Anchor.TopRight, -8, 8);
        var frame = new Image(Theme.Well) { IgnoresInput = true }.Sized(96, 96).Holding(icon, completed);
        // Two steps side by side in the hall's window; a long goal wraps under its picture.
        var goal = Kit.Caption();
        goal.Wraps = true;
        goal.Sized(300, null);
        var button = new Button { Name = "Condition " + condition.Key }.Holding(Kit.Column(frame, name, goal).Spaced(4));
        button.AddComponent(new ButtonFeel());
        var view = new HeroChallengeConditionView(button, icon, name, goal, completed) { Condition = condition };
        button.Clicked += () => view.InfoClick?.Invoke(view);
        button.AddComponent(view);
        return view;
    }

    public void Show(bool completed, bool grey, IQuest? quest = null)
    {
        var condition = Condition!;
        // The step's own picture, else the portrait of the card it is about.
        _icon.Sprite = GameArt.Cards[condition.Icon]
            ?? (Cards.GetCardSetting(condition.CardKey) is { } card ? GameArt.Cards[card.Icon] : null)
            ?? GameArt.Icons["Star"];
        _name.Text = string.IsNullOrEmpty(condition.CardKey) ? "" : Localization.Localize(condition.CardKey, "Name") ?? "";
        _goal.Text = quest is null ? "" : GoalOf(quest, completed);
        _completed.Active = completed;
        _root.IsGrey = grey;
    }

    /// <summary>The step's whole goal and its count; a met step counts full even if the quest kept counting.</summary>
    public static string GoalOf(IQuest quest, bool completed)
    {
        var max = Math.Max(1, quest.MaxProgress);
        var done = completed ? max : Math.Clamp(quest.Progress, 0, max);
        var text = QuestView.DescriptionOf(quest, quest.MaxProgress);
        var count = done.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
            + max.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(text) ? count : text + " · " + count;
    }
}
