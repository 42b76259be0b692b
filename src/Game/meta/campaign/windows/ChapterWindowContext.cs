/*
 * Bundles what the chapter window is opened with; ChapterWindowHelper.ShowChapter builds it and
 * passes an empty chapter key when neither the caller nor the map supplies one.
 */
namespace RirazOvuviru;

public sealed class ChapterWindowContext(MetagameManager metagame, string chapterKey, Action? onWindowOpenedCallback) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Chapter;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Background;

    public MetagameManager Metagame { get; } = metagame;

    public string ChapterKey { get; } = chapterKey;

    /// <summary>Runs once the map is ready.</summary>
    public Action? OnWindowOpenedCallback { get; } = onWindowOpenedCallback;
}
