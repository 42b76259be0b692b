namespace RirazOvuviru;

/// <summary>Tells whether a badge may show yet, for instance once a feature is unlocked.</summary>
public interface INotificationViewConditionsChecker
{
    bool CanShow();
}

/// <summary>
/// One badge: the sum of the counts of its holders, drawn as a red dot with a number on a button or tab. It reads the
/// counts when it is enabled and again whenever the notification manager's version moves.
/// </summary>
public sealed class NotificationWidget : SceneComponent
{
    public const string ManyText = "5+";

    private readonly NotificationHolderTag _tag;
    private NotificationHolderTag[] _tags;
    private int _cachedVersion = -1;

    /// <param name="icon">The badge body; shown only when there is something to show.</param>
    public NotificationWidget(Element icon, Label countLabel, NotificationHolderTag tag, params NotificationHolderTag[] tags)
    {
        (Icon, CountLabel, _tag, _tags) = (icon, countLabel, tag, tags);
        if (_tag == NotificationHolderTag.None)
            return;
        _tags = [.. _tags, _tag];
        Icon.Active = false;
    }

    /// <summary>Collects the checkers of its object when it wakes.</summary>
    public bool CollectConditionCheckers { get; init; }

    public INotificationViewConditionsChecker[]? ConditionCheckers { get; private set; }

    public Element Icon { get; }

    public Label CountLabel { get; }

    /// <summary>Told whether an important notification should draw attention.</summary>
    public Action<bool>? Animate { get; init; }

    public IReadOnlyList<NotificationHolderTag> Tags => _tags;

    public event Action? NotificationsAvailable;

    public event Action? NotificationsUnavailable;

    /// <summary>
    /// A badge of the kit's look that shows the holders' sum. The widget sits on a holder around the dot, since a
    /// hidden dot gets no updates.
    /// </summary>
    public static Element Build(NotificationHolderTag tag, params NotificationHolderTag[] tags)
    {
        var badge = Kit.Badge("");
        var label = badge.Tree().OfType<Label>().First();
        label.GetComponent<LocalizationText>()?.DestroyComponent();
        var holder = new Element("Notification").Holding(badge);
        holder.AddComponent(new NotificationWidget(badge, label, tag, tags));
        return holder;
    }

    private static VisualNotificationsManager? Manager => Core.PlayerProfile?.VisualNotifications;

    public void SetTags(NotificationHolderTag[] tags)
    {
        _tags = tags;
        UpdateView();
    }

    public bool CanNotify() => ConditionCheckers is not { } checkers || checkers.All(checker => checker.CanShow());

    public (int Count, bool Important) CheckTagState(NotificationHolderTag tag) =>
        Manager?.GetState(tag) is { } state ? (state.Count, state.IsImportant) : (0, false);

    public void UpdateView()
    {
        var canNotify = CanNotify();
        var (count, important) = (0, false);
        foreach (var tag in _tags.Where(tag => tag != NotificationHolderTag.None))
        {
            var state = CheckTagState(tag);
            count += state.Count;
            important |= state.Important;
        }

        Icon.Active = canNotify && count > 0;
        CountLabel.Text = count >= 6 ? ManyText : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Animate?.Invoke(canNotify && important);
        if (important || (canNotify && count > 0))
            NotificationsAvailable?.Invoke();
        else
            NotificationsUnavailable?.Invoke();
    }

    protected override void OnCreated()
    {
        if (_tag != NotificationHolderTag.None && CollectConditionCheckers)
            ConditionCheckers = [.. Owner.Components.OfType<INotificationViewConditionsChecker>()];
        UpdateView();
    }

    protected override void OnEnabled()
    {
        UpdateView();
        _cachedVersion = Manager?.Version ?? -1;
    }

    protected override void OnUpdate()
    {
        var version = Manager?.Version ?? -1;
        if (version == _cachedVersion)
            return;
        _cachedVersion = version;
        UpdateView();
    }

    protected override void OnDisabled()
    {
        Icon.Active = false;
        Animate?.Invoke(false);
    }
}

/// <summary>Keeps a badge silent until every named condition is fulfilled.</summary>
public sealed class NotificationWidgetTriggerConditions(string[]? triggers) : SceneComponent, INotificationViewConditionsChecker
{
    public bool CanShow() => triggers is null
        || triggers.All(key => string.IsNullOrEmpty(key) || Core.PlayerProfile?.ConditionsManager.IsConditionFulfilled(key) == true);
}
