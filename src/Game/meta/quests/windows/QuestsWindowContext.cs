/*
 * Carries the metagame and the wanted page to the quests window, which writes the page on show
 * back into Category.
 */
namespace RirazOvuviru;

public sealed class QuestsWindowContext(MetagameManager? metagame, QuestCategory category) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Quests;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    public MetagameManager? Metagame { get; } = metagame;

    /// <summary>The page shown; None for the first page.</summary>
    public QuestCategory Category { get; set; } = category;
}
