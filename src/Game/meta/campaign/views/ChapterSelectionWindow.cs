/*
 * Lists the story's chapters in a panel that Create builds and Show fills from the profile's map;
 * Hide only deactivates the panel, so its rows outlast it.
 */
namespace RirazOvuviru;

/// <summary>Every chapter of the story in order; those after the chapter last shown are locked.</summary>
public sealed class ChapterSelectionWindow : SceneComponent
{
    private readonly List<ChapterSelectionView> _views = [];
    private Element _viewsContainer = null!;
    private PlayerProfile? _profile;

    public IReadOnlyList<ChapterSelectionView> Views => _views;

    public static ChapterSelectionWindow Create()
    {
        var container = Kit.Column();
        var root = Kit.Panel(container);
        root.Name = "ChapterSelection";
        var window = root.AddComponent(new ChapterSelectionWindow());
        window._viewsContainer = container;
        return window;
    }

    public void Show(PlayerProfile profile)
    {
        Owner.Active = true;
        _profile = profile;
        var last = profile.Map.LastChapterKey;
        var locked = false;
        var keys = StoryMapSetting.ChaptersKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (StoryMapSetting.GetChapterSetting(keys[i]) is not { } setting)
                continue;
            // Rows made by an earlier Show are refilled below, so a repeated call adds no
            // duplicates to the column.
            if (_views.Count < i + 1)
            {
                var made = ChapterSelectionView.Create();
                _viewsContainer.AddChild((Element)made.Owner);
                _views.Add(made);
            }

            _views[i].Show(setting, locked);
            // Updated after the row is shown, so the last chapter itself stays open: with keys A,
            // B, C and last B, only C is locked. If no key matches, nothing is locked.
            locked |= setting.Key == last;
        }
    }

    public void Hide() => Owner.Active = false;
}
