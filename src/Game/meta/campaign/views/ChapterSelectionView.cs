namespace RirazOvuviru;

/// <summary>One chapter in the list of chapters, with a lock while the player has not reached it.</summary>
public sealed class ChapterSelectionView : SceneComponent
{
    private Label _chapterNameLabel = null!;
    private Element _lockIcon = null!;

    public StoryChapterSetting? ChapterSetting { get; private set; }

    public bool Locked => _lockIcon.Active;

    public event Action<string>? OnChapterSelected;

    public static ChapterSelectionView Create()
    {
        var name = Kit.Heading();
        var lockIcon = Kit.Icon("Skull", 30);
        var root = Kit.Well(Kit.Row(lockIcon, name).Spaced(10));
        root.Name = "ChapterEntry";
        var view = root.AddComponent(new ChapterSelectionView());
        (view._chapterNameLabel, view._lockIcon) = (name, lockIcon);
        return view;
    }

    public void Show(StoryChapterSetting chapterSetting, bool locked)
    {
        ChapterSetting = chapterSetting;
        // The key itself, as the chapter tables name it.
        _chapterNameLabel.Text = chapterSetting.Key;
        _lockIcon.Active = locked;
    }

    public void Select()
    {
        if (ChapterSetting is { } setting)
            OnChapterSelected?.Invoke(setting.Key);
    }
}
