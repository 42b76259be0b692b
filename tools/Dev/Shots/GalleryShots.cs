/*
 * Pictures the story gallery in three states from one open window. Take loads the story and bio
 * settings, records the scene keys in a new profile's registry, and only then loads the menu scene
 * and waits for its chapter window. The gallery opens on that HUD, showing first its scenes, then
 * the cards tab with a bio, then the last card after a click.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The story gallery of a player who has played chapter one: its scenes, then its cards with a bio paged on.</summary>
public sealed class GalleryShots : IShot
{
    public string Name => "gallery";

    public void Take(Stage stage)
    {
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        CardBioSettings.Init(Content.Load<CardBioSettings>(CardBioSettings.DefaultPath)!);
        var profile = NewPlayer.Open();
        foreach (var key in new[] { "TutorialLevel1_1_2", "TutorialLevel1_1_8", "TutorialLevel1_1_9", "TutorialLevel1_2_2", "TutorialLevel1_3_2", "EnteringTheCity" })
            profile.Registry.Add(key, true);
        profile.Registry.Add("UnlockQuests", true);
        // Quietly skipped if the new profile holds no sentry.
        if (profile.Collection.FirstOrDefault(card => card.Key == "TowerSentry") is Card sentry)
            sentry.Level = 6;
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var hud = Scenes.FindComponent<MetagameManager>()!.HUD;
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(hud) is { IsReady: true });
        var gallery = StoryGalleryWindowHelper.ShowStoryGallery(hud, Scenes.FindComponent<MetagameManager>())!;
        stage.RunSeconds(1.5f);
        stage.Save($"{Name}-scenes");

        gallery.TabOf(StoryGalleryWindowContext.CardsCategory).IsOn = true;
        stage.RunSeconds(1);
        gallery.ShowBio();
        stage.RunSeconds(0.5f);
        stage.Save($"{Name}-cards");

        // Clicks the last card in the list. An empty list matches nothing, and the picture is then
        // saved without a click.
        if (gallery.Cards.Views is [.., var locked])
            locked.RaiseClickEvent();
        stage.RunSeconds(0.5f);
        stage.Save($"{Name}-cards-locked");
    }
}
