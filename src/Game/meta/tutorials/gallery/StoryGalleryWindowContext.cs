/*
 * Carries what the gallery window works from, namely the story table, the metagame and the
 * category of the page in view, and opens or finds that window. ShowStoryGallery loads the table
 * before it builds the context, so the window can take for granted that its context has one.
 */
namespace RirazOvuviru;

public sealed class StoryGalleryWindowContext(MetagameManager? metagame, StoriesSetting storiesSettings) : IUIWindowContext
{
    public const string MainCategory = "Main";
    public const string CardsCategory = "Cards";

    public UIWindowType WindowType => UIWindowType.StoryGallery;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    public MetagameManager? Metagame { get; } = metagame;

    /// <summary>The page shown: "Main" or "Cards".</summary>
    public string Category { get; set; } = MainCategory;

    public StoriesSetting StoriesSettings { get; } = storiesSettings;
}

public static class StoryGalleryWindowHelper
{
    /// <summary>Opens on the scenes' page; nothing opens without the story table.</summary>
    public static StoryGalleryWindow? ShowStoryGallery(UIWindowsManager? manager, MetagameManager? metagame) =>
        Content.Load<StoriesSetting>(StoriesSetting.DefaultPath) is { } settings
            ? WindowHelper.Show<StoryGalleryWindow>(manager, new StoryGalleryWindowContext(metagame, settings))
            : null;

    /// <summary>
    /// Searches by the same layer and window type that the context declares, so a change there has
    /// to be made here too.
    /// </summary>
    public static StoryGalleryWindow? GetStoryGallery(UIWindowsManager? manager) =>
        WindowHelper.Get<StoryGalleryWindow>(manager, UIWindowsLayerType.Main, UIWindowType.StoryGallery);
}
