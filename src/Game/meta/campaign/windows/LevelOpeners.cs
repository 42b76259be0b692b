namespace RirazOvuviru;

/// <summary>
/// The windows that a tap on the map opens, filled in by the features that own them: the level briefing and the boss's
/// card. Without a briefing a tap on an open level starts its battle at once.
/// </summary>
public static class LevelOpeners
{
    static LevelOpeners() => ProcessState.OnReset(() => (ShowBriefing, ShowBoss) = (null, null));

    public static Action<UIWindowsManager?, MetagameManager, string>? ShowBriefing { get; set; }

    public static Action<UIWindowsManager?, string, int>? ShowBoss { get; set; }
}
