namespace RirazOvuviru;

/// <summary>The level briefing that a tap on an open level opens; without one the tap starts the level's battle at once.</summary>
public static class LevelOpeners
{
    static LevelOpeners() => ProcessState.OnReset(() => ShowBriefing = null);

    public static Action<UIWindowsManager?, MetagameManager, string>? ShowBriefing { get; set; }
}
