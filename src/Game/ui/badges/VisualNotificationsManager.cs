/*
 * Works as a lazy cache between the feature processors and the badges. TriggerNotification clears
 * a trigger's valid flag and moves Version; GetState looks up the tag's triggers in the holder
 * matrix and, if one is out of date, has the processors recalculate before it reads the shared
 * count and flag arrays. Custom notifications are kept apart under string keys and added on top at
 * reading time.
 */
namespace RirazOvuviru;

/// <summary>
/// Keeps a count and an importance flag for every badge place. Features only say that their data changed; the counts
/// are worked out again when a badge next asks about a holder that such a change concerns.
/// </summary>
public sealed class VisualNotificationsManager
{
    private readonly PlayerProfile _profile;
    private readonly Dictionary<NotificationHolderTag, List<string>> _customNotificationsByHolderTag = [];
    private IDataChangeProcessor<PlayerProfile>[] _dataProcessors = [];
    private int[] _notificationsCount = [];
    private bool[] _important = [];
    private bool[] _validTriggers = [];
    /// <summary>
    /// Indexed by holder tag: the triggers whose changes make that holder's count out of date. A
    /// null row means the holder depends on none.
    /// </summary>
    private NotificationTrigger[]?[] _holderMatrix = [];

    public VisualNotificationsManager(PlayerProfile profile)
    {
        _profile = profile;
        Init();
    }

    /// <summary>Raised by every invalidation; badges ask again when it has moved.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Replaces the arrays and processors but keeps the custom notifications. Before a repeated
    /// call, run Deinit, since the old processors are dropped here without being told.
    /// </summary>
    public void Init()
    {
        _notificationsCount = new int[(int)NotificationHolderTag._Count];
        _important = new bool[(int)NotificationHolderTag._Count];
        _validTriggers = new bool[(int)NotificationTrigger._Count];
        _holderMatrix = BuildMatrix();
        _dataProcessors =
        [
            new CollectionNotificationProcessor(), new ShopNotificationProcessor(), new QuestsNotificationProcessor(),
            new TalentsNotificationProcessor(), new BioNotificationProcessor(), new StoriesNotificationProcessor(),
            new ChallengesNotificationProcessor(), new MysteryBoxNotificationProcessor(), new LocalPvpNotificationProcessor(),
            new GrindsNotificationProcessor(), new PendingTutorialsNotificationProcessor(), new MinesNotificationProcessor(),
        ];
        foreach (var processor in _dataProcessors)
            processor.Init(this, _profile);
        // Whatever the processors did while starting, all triggers begin out of date, so the first
        // GetState for a holder with triggers recalculates.
        Array.Fill(_validTriggers, false);
        Version++;
    }

    public void Deinit()
    {
        foreach (var processor in _dataProcessors)
            processor.Deinit();
    }

    public void TriggerNotification(NotificationTrigger trigger)
    {
        _validTriggers[(int)trigger] = false;
        Version++;
    }

    /// <summary>
    /// Triggers are shared, so this also makes other holders out of date: tag 10 clears
    /// QuestsUpdate, which 11, 12, 18, 28 and 30 use too. A holder without a row changes nothing,
    /// not even Version.
    /// </summary>
    public void TriggerNotification(NotificationHolderTag holderTag)
    {
        foreach (var trigger in _holderMatrix[(int)holderTag] ?? [])
            TriggerNotification(trigger);
    }

    public bool IsValidTrigger(NotificationTrigger trigger) => _validTriggers[(int)trigger];

    /// <summary>
    /// A holder without a row counts as valid, so asking about it never starts a recalculation.
    /// </summary>
    public bool IsValidTrigger(NotificationHolderTag holderTag) =>
        _holderMatrix[(int)holderTag] is not { } triggers || triggers.All(IsValidTrigger);

    public NotificationViewState GetState(NotificationHolderTag tag)
    {
        if (!IsValidTrigger(tag))
        {
            foreach (var processor in _dataProcessors)
                processor.Recalculate();
            // Every processor has just run, not only those behind this tag, so all triggers become
            // valid and the next badges read stored counts.
            Array.Fill(_validTriggers, true);
        }

        var custom = GetCustomNotificationsCount(tag);
        // Two custom keys and a stored count of 3 give 5, marked important even if the stored flag
        // is false.
        return new NotificationViewState(custom + _notificationsCount[(int)tag], custom > 0 || _important[(int)tag]);
    }

    /// <summary>
    /// Processors that use AddCount need this first, or each recalculation would add to the last
    /// total. It also lowers the important flag, which SetCount leaves alone.
    /// </summary>
    public void ResetCount(NotificationHolderTag[] holderTags)
    {
        foreach (var tag in holderTags)
            (_notificationsCount[(int)tag], _important[(int)tag]) = (0, false);
    }

    /// <summary>Adds one to the stored count of a holder; for the processors.</summary>
    public void AddCount(NotificationHolderTag tag, int amount = 1) => _notificationsCount[(int)tag] += amount;

    public void SetCount(NotificationHolderTag tag, int count) => _notificationsCount[(int)tag] = count;

    public void MarkImportant(NotificationHolderTag tag) => _important[(int)tag] = true;

    public int GetCustomNotificationsCount(NotificationHolderTag holderTag) =>
        _customNotificationsByHolderTag.GetValueOrDefault(holderTag)?.Count ?? 0;

    public bool HasCustomNotification(NotificationHolderTag holderTag, string notificationKey) =>
        _customNotificationsByHolderTag.GetValueOrDefault(holderTag)?.Contains(notificationKey) == true;

    public void AddCustomNotification(NotificationHolderTag holderTag, string notificationKey)
    {
        if (!_customNotificationsByHolderTag.TryGetValue(holderTag, out var keys))
            _customNotificationsByHolderTag[holderTag] = keys = [];
        // A key counts once per holder; a repeat returns without moving Version.
        if (keys.Contains(notificationKey))
            return;
        keys.Add(notificationKey);
        TriggerNotification(holderTag);
    }

    public void RemoveCustomNotification(NotificationHolderTag holderTag, string notificationKey)
    {
        if (_customNotificationsByHolderTag.GetValueOrDefault(holderTag)?.Remove(notificationKey) == true)
            TriggerNotification(holderTag);
    }

    /// <summary>
    /// The numbers are the values of NotificationHolderTag, so renumbering that enum means changing
    /// these rows too. A later Set for the same holder replaces its row instead of extending it.
    /// </summary>
    private static NotificationTrigger[]?[] BuildMatrix()
    {
        var matrix = new NotificationTrigger[]?[(int)NotificationHolderTag._Count];
        void Set(NotificationTrigger[] triggers, params int[] holders)
        {
            foreach (var holder in holders)
                matrix[holder] = triggers;
        }

        Set([NotificationTrigger.CardUpgrade, NotificationTrigger.NewCard, NotificationTrigger.CollectionGeneralNotification], 1);
        Set([NotificationTrigger.CardUpgrade, NotificationTrigger.NewCard], 2, 3, 4);
        Set([NotificationTrigger.ShopUpdate], 5, 6, 7, 8, 9);
        Set([NotificationTrigger.QuestsUpdate], 10, 11, 12, 18, 28, 30);
        Set([NotificationTrigger.TalentsGeneralNotification], 13);
        Set([NotificationTrigger.BioUpdate, NotificationTrigger.StoriesUpdate], 14, 15);
        Set([NotificationTrigger.ChallengeCompleted, NotificationTrigger.ChallengeUpdated], 16, 17);
        Set([NotificationTrigger.MysteryBoxReady], 19);
        Set([NotificationTrigger.LocalPvpLeaderboardUpdate, NotificationTrigger.LocalPvpComplete], 20);
        Set([NotificationTrigger.NewGrinds], 21);
        Set([NotificationTrigger.PendingTutorialsUpdate], 22);
        Set([NotificationTrigger.ResourceUpdate], 23, 24, 25, 26, 27);
        Set([NotificationTrigger.MineRewardsAvailable], 29);
        return matrix;
    }
}
