namespace RirazOvuviru;

/// <summary>The quest table and the generation groups by key, for the whole process.</summary>
public static class QuestsSettings
{
    public const string DefaultPath = "Settings/QuestsSettings";

    // A key met again replaces the row but keeps its first place, which dictionaries do.
    private static readonly Dictionary<string, QuestSetting> _settings = [];
    private static readonly Dictionary<string, QuestsGenerationGroup> _groups = [];

    static QuestsSettings() => ProcessState.OnReset(() =>
    {
        _settings.Clear();
        _groups.Clear();
    });

    public static void Init(QuestsStorage storage)
    {
        _settings.Clear();
        foreach (var quest in storage.Quests)
            _settings[quest.Key] = quest;
        _groups.Clear();
        foreach (var group in storage.QuestsGenerationGroups)
            _groups[group.Key] = group;
    }

    public static QuestSetting? GetQuestSetting(string? key) => key is null ? null : _settings.GetValueOrDefault(key);

    public static IEnumerable<QuestSetting> GetAllQuestSettings() => _settings.Values;

    public static QuestsGenerationGroup? GetQuestsGenerationGroup(string? key) => key is null ? null : _groups.GetValueOrDefault(key);
}
