namespace RirazOvuviru;

/// <summary>What the badge processors share: their triggers, their holders, and a recount that starts from zero.</summary>
public abstract class NotificationProcessor(NotificationTrigger[] triggers, NotificationHolderTag[] relevantHolderTags) : IDataChangeProcessor<PlayerProfile>
{
    protected VisualNotificationsManager _manager = null!;
    protected PlayerProfile _profile = null!;
    protected PlayerProfileData _cachedData = null!;

    public NotificationHolderTag[] RelevantHolderTags => relevantHolderTags;

    public virtual void Init(VisualNotificationsManager manager, PlayerProfile profile) =>
        (_manager, _profile, _cachedData) = (manager, profile, profile.Data);

    public virtual void Deinit()
    {
    }

    public void Recalculate()
    {
        if (triggers.All(_manager.IsValidTrigger) || !CanCount())
            return;
        if (ZeroesHolders)
            _manager.ResetCount(relevantHolderTags);
        Count();
    }

    /// <summary>False leaves the holders as they are.</summary>
    protected virtual bool CanCount() => true;

    /// <summary>False for a processor that adds to holders that another one has just zeroed in the same recount.</summary>
    protected virtual bool ZeroesHolders => true;

    protected abstract void Count();

    protected void Add(NotificationHolderTag tag)
    {
        if (tag != NotificationHolderTag.None)
            _manager.AddCount(tag);
    }

    protected void Important(NotificationHolderTag tag)
    {
        if (tag != NotificationHolderTag.None)
            _manager.MarkImportant(tag);
    }
}
