using System.Collections;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Every quest of the table joined with the player's progress, the processors that run each quest line, and the one
/// place where the game's features report what the player did (<see cref="PlayerQuestManager"/>'s event operations).
/// </summary>
public sealed partial class PlayerQuestManager : IEnumerable<IQuest>
{
    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, Quest> _questByKey = [];
    private readonly Dictionary<QuestCategory, string> _timerByQuestCategory = new()
    {
        [QuestCategory.DailyActivity] = "DailyActivityQuestTimer",
        [QuestCategory.Daily] = "DailyQuestTimer",
        [QuestCategory.WeeklyActivity] = "WeeklyActivityQuestTimer",
        [QuestCategory.Weekly] = "WeeklyQuestTimer",
        [QuestCategory.BattlePass] = "BattlePassActivityTimer",
    };

    // Registration order is the order of updates; the battle pass sits under both of its categories.
    private readonly List<(QuestCategory Category, IQuestProcessor Processor)> _processors = [];
    private Quest[]? _activeQuests;
    private int _profileVersion = -1;
    private int _timersVersion = -1;
    private bool _isInit;

    public PlayerQuestManager(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        Init();
    }

    /// <summary>Raised on every change of a quest's status or progress.</summary>
    public int Version { get; private set; }

    public void Start()
    {
        foreach (var quest in _questByKey.Values)
        {
            if (quest.Status is QuestStatus.Active or QuestStatus.NewActive && !IsActivationKeyValid(quest.ActivationKey))
                DeactivateQuest(quest);
        }

        foreach (var (_, processor) in _processors)
            processor.Start();
    }

    public void Update()
    {
        if (!_isInit)
            return;
        if (_playerProfile.Version != _profileVersion)
        {
            UpdateProcessors();
            _profileVersion = _playerProfile.Version;
        }

        if (_playerProfile.Timers.Version != _timersVersion)
        {
            CheckQuestTimers();
            UpdateProcessors();
            _timersVersion = _playerProfile.Timers.Version;
        }
    }

    public IQuest? GetQuest(string? key) => Find(key);

    public Quest[] GetActiveQuest() => _activeQuests ??= [.. _questByKey.Values.Where(quest => quest.Status == QuestStatus.Active)];

    public Quest[] GetCompletedQuests() => [.. _questByKey.Values.Where(quest => quest.Status == QuestStatus.Completed)];

    public IEnumerator<IQuest> GetEnumerator() => _questByKey.Values.Cast<IQuest>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>An empty key, a claimed quest's key, or a fulfilled unlock condition's key.</summary>
    public bool IsActivationKeyValid(string? activationKey)
    {
        if (string.IsNullOrEmpty(activationKey))
            return true;
        if (Find(activationKey) is { } quest)
            return quest.Status == QuestStatus.RewardClaimed;
        return _playerProfile.ConditionsManager.IsConditionFulfilled(activationKey);
    }

    public (bool Found, IGameTimer? Timer) GetQuestDeadlineByCategory(QuestCategory category) =>
        _timerByQuestCategory.TryGetValue(category, out var key) ? (true, _playerProfile.Timers.GetUniqueTimerByKey(key)) : (false, null);

    public T? GetQuestsProcessor<T>(QuestCategory category) where T : class, IQuestProcessor =>
        _processors.First(entry => entry.Category == category).Processor as T;

    public Quest ActivateQuest(Quest quest)
    {
        _activeQuests = null;
        quest.Status = QuestStatus.Active;
        Save(quest);
        Changed();
        return quest;
    }

    public Quest? ActivateQuest(string? key)
    {
        _activeQuests = null;
        if (Find(key) is { } quest)
            return ActivateQuest(quest);
        Log.Error("No settings for quest " + key);
        return null;
    }

    public void DeactivateQuest(Quest quest)
    {
        quest.Progress = 0;
        quest.Status = QuestStatus.NotActive;
        _activeQuests = null;
        Changed();
    }

    public void DeactivateQuest(string? questKey)
    {
        if (Find(questKey) is { } quest)
            DeactivateQuest(quest);
    }

    /// <returns>True when this call completed the quest.</returns>
    public bool ProgressQuest(Quest quest, int amount)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.QuestsUpdate);
        if (amount == 0 || quest.Status != QuestStatus.Active)
            return false;
        quest.Progress = Math.Min(quest.Progress + amount, quest.MaxProgress);
        Changed();
        if (quest.Progress < quest.MaxProgress)
            return false;

        quest.Status = QuestStatus.Completed;
        _activeQuests = null;
        Version++;
        return true;
    }

    /// <summary>Pays a completed quest once; the cards are already in the collection.</summary>
    /// <param name="silent">True for the claims that a period's end makes for the player: no chest is reported.</param>
    /// <returns>The cards; null when the quest was not completed or its loot drew nothing.</returns>
    public ICard[]? ClaimReward(string? questKey, bool silent)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.QuestsUpdate);
        if (Find(questKey) is not { Status: QuestStatus.Completed } quest)
            return null;

        // Claimed before anything is paid, so that the quests which the payment advances cannot claim it again.
        quest.Status = QuestStatus.RewardClaimed;
        Changed();
        _activeQuests = null;

        var cards = _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.DifficultyLevel, quest.RewardKey, quest.RewardAmountCoef, random: null);
        if (cards is null or [])
            return null;
        foreach (var card in cards)
            _playerProfile.Collection.AddCard(card);
        QuestResultClaimed(quest, silent);
        return cards;
    }

    public void TrySilentRewardClaim(Quest quest)
    {
        if (quest.Status != QuestStatus.Completed)
            return;
        ClaimReward(quest.Key, silent: true);
        UpdateVersion();
        _playerProfile.UpVersion();
    }

    public void UpdateVersion()
    {
        Version++;
        _activeQuests = null;
    }

    public bool CreateOrResetCategoryTimer(PlayerProfile playerProfile, string? timerKey) => CategoryTimer.Place(playerProfile, timerKey);

    public void CheckQuestTimers()
    {
        var now = GameTime.UtcNow.Ticks;
        foreach (var (category, key) in _timerByQuestCategory)
        {
            if (_playerProfile.Timers.GetUniqueTimerByKey(key) is { } timer && timer.Deadline > now)
                continue;
            foreach (var (registered, processor) in _processors)
            {
                if (registered == category)
                    processor.Update();
            }
        }
    }

    /// <summary>The state enters the profile's list once, at the quest's first activation or when a processor keeps it.</summary>
    internal void Save(Quest quest)
    {
        if (quest.Saved)
            return;
        if (!_data.Quests!.Contains(quest.State))
            _data.Quests.Add(quest.State);
        quest.Saved = true;
        _playerProfile.UpVersion();
    }

    private Quest? Find(string? key) => key is null ? null : _questByKey.GetValueOrDefault(key);

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }

    private void UpdateProcessors()
    {
        foreach (var (_, processor) in _processors)
            processor.Update();
    }

    private void QuestResultClaimed(Quest quest, bool silent)
    {
        QuestClaimed(quest);
        Analytics.RecordQuestClaimed(new QuestCompletionStats(quest.Key, new DefaultStats(_playerProfile), default, _playerProfile.Stats));
        if (!silent && quest.IsChest)
            ChestOpened(quest.Key);
    }

    private void Init()
    {
        _activeQuests = null;
        _data.Quests ??= [];
        for (var index = 0; index < _data.Quests.Count;)
        {
            var state = _data.Quests[index];
            // A row without a key (a damaged save) goes the way of a quest the tables no longer hold.
            if (state?.Key is not { } key || _questByKey.ContainsKey(key) || QuestsSettings.GetQuestSetting(key) is not { } setting)
            {
                _data.Quests.RemoveAt(index);
                _playerProfile.UpVersion();
                continue;
            }

            _questByKey.Add(key, new Quest(setting, state) { Saved = true });
            index++;
        }

        foreach (var setting in QuestsSettings.GetAllQuestSettings())
            _questByKey.TryAdd(setting.Key, new Quest(setting, new QuestState { Key = setting.Key }));

        // Constructed first, since it takes the saved battle pass record, and registered last.
        var battlePass = new BattlePassQuestsProcessor(_playerProfile, this, PlayerResourceType.BattlePassPoint,
            Of(QuestCategory.BattlePass, QuestCategory.BattlePassPremium));
        Register(QuestCategory.Main, new MainQuestsProcessor(_playerProfile, this, Of(QuestCategory.Main)));
        Register(QuestCategory.Daily, new PeriodicQuestsProcessor(_playerProfile, this,
            QuestsSettings.GetQuestsGenerationGroup(nameof(QuestCategory.Daily)), Of(QuestCategory.Daily)));
        Register(QuestCategory.Weekly, new PeriodicQuestsProcessor(_playerProfile, this,
            QuestsSettings.GetQuestsGenerationGroup(nameof(QuestCategory.Weekly)), Of(QuestCategory.Weekly)));
        Register(QuestCategory.DailyActivity, new ActivityQuestsProcessor(_playerProfile, this, PlayerResourceType.DailyQuestPoint, Of(QuestCategory.DailyActivity)));
        Register(QuestCategory.WeeklyActivity, new ActivityQuestsProcessor(_playerProfile, this, PlayerResourceType.WeeklyQuestPoint, Of(QuestCategory.WeeklyActivity)));
        Register(QuestCategory.QuestPanel, new QuestPanelProcessor(_playerProfile, this, Of(QuestCategory.QuestPanel)));
        // A special line opens as the main one does, each quest once its activation key holds: nothing else would
        // ever start the quests that the town's special panel shows.
        Register(QuestCategory.Special, new MainQuestsProcessor(_playerProfile, this, Of(QuestCategory.Special)));
        Register(QuestCategory.BattlePass, battlePass);
        Register(QuestCategory.BattlePassPremium, battlePass);
        _isInit = true;
    }

    private void Register(QuestCategory category, IQuestProcessor processor) => _processors.Add((category, processor));

    private Quest[] Of(params QuestCategory[] categories) => [.. _questByKey.Values.Where(quest => categories.Contains(quest.Category))];
}
