namespace RirazOvuviru;

/// <summary>
/// The player's level, raised by experience one level-up at a time, and the difficulty level, raised by winning
/// harder story levels. The keys a level opens live in the registry for this run only and are rebuilt at each start.
/// </summary>
public sealed class PlayerProgress
{
    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;

    public PlayerProgress(PlayerProfile profile)
    {
        (_profile, _data) = (profile, profile.Data);
        if (_data.DifficultyLevel < 1)
            _data.DifficultyLevel = 1;
        foreach (var level in PlayerProgressSetting.GetLevels(Level))
            OpenKeys(level);
        TakeLevelRow(PlayerProgressSetting.GetLevel(Level));
    }

    /// <summary>From 1.</summary>
    public int Level => _data.LevelIndex + 1;

    /// <summary>
    /// The experience held: the resource of that kind. A level-up spends it through the wallet like any payment, so the
    /// Exp card, the wallet's version and the quests see it.
    /// </summary>
    public int Exp
    {
        get => _profile.Resources is { } wallet ? wallet[PlayerResourceType.Exp] : ExpRow()?.Value ?? 0;
        private set => _profile.Resources[PlayerResourceType.Exp] = value;
    }

    public int MaxExp { get; private set; }

    public int MaxCardLevel { get; private set; }

    // Without a level row there is nothing to reach.
    public bool CanLevelUp => MaxExp > 0 && Exp >= MaxExp;

    public int DifficultyLevel => _data.DifficultyLevel;

    public string MaxStoryLevel => _data.MaxStoryLevel;

    public float GetModifier(string key, float defaultValue) => PlayerProgressSetting.GetModifier(DifficultyLevel, key, defaultValue);

    /// <summary>Raises one level when the experience is there; the experience beyond the threshold carries over.</summary>
    /// <param name="reward">The cards the new level gives, or null.</param>
    public bool LevelUp(out ICard[]? reward)
    {
        reward = null;
        if (!CanLevelUp)
            return false;

        Exp = Math.Max(0, Exp - MaxExp);
        _data.LevelIndex++;
        var row = PlayerProgressSetting.GetLevel(Level);
        TakeLevelRow(row);
        OpenKeys(row);
        if (!string.IsNullOrEmpty(row?.RewardKey))
        {
            reward = _profile.LootManager.GenerateLoot(DifficultyLevel, row.RewardKey, row.RewardCoef, null);
            foreach (var card in reward ?? [])
                _profile.Collection.AddCard(card);
        }

        _profile.UpVersion();
        _profile.Map.RefreshGrinds(false);
        _profile.ConditionsManager.OnPlayerLevelUpped();
        _profile.QuestManager?.ProfileLevelUp();
        Analytics.RecordPlayerLevelUp(new PlayerLevelUpStats(new DefaultStats(_profile), default, new ProfileStats(MaxStoryLevel, Level)));
        return true;
    }

    /// <summary>After the first win of a story level.</summary>
    public void AfterWinStoryLevel(string levelKey, int winsCount, int difficulty)
    {
        if (winsCount == 1)
        {
            _data.MaxStoryLevel = levelKey;
            _profile.UpVersion();
        }

        if (_data.DifficultyLevel < difficulty)
        {
            _data.DifficultyLevel = difficulty;
            _profile.UpVersion();
        }
    }

    private PlayerResource? ExpRow() => _data.Resources?.Find(resource => resource.Type == PlayerResourceType.Exp);

    private void TakeLevelRow(PlayerLevelSetting? row) => (MaxExp, MaxCardLevel) = (row?.MaxExp ?? 0, row?.MaxCardLevel ?? 0);

    private void OpenKeys(PlayerLevelSetting? row)
    {
        foreach (var key in row?.Opens ?? [])
            _profile.Registry.Add(key, false);
    }
}
