/*
 * Generates cards from two loot keys in the loaded menu and shows the same cards twice: first in
 * the plain loot window, then, once that is closed, as the contents of a chest.
 */
namespace RirazOvuviru.Dev;

/// <summary>The loot window: a won level's cards filling their bars, and a chest handing out its cards.</summary>
public sealed class LootShot : IShot
{
    public string Name => "loot";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        var hud = Scenes.FindComponent<MetagameManager>()!.HUD;
        ICard[] cards = [.. profile.LootManager.GenerateLoot(1, "LootStoryFirst", 1, null)!, .. profile.LootManager.GenerateLoot(1, "LootShardsCommon", 1, null)!];
        // Added once, before either window opens; the chest shows the same cards without granting
        // them again.
        foreach (var card in cards)
            profile.Collection.AddCard(card);
        LootWindowHelper.ShowLoot(hud, cards, "");
        stage.RunSeconds(1.5f);
        stage.Save(Name);
        LootWindowHelper.GetLoot(hud)!.Close();

        LootWindowHelper.ShowChestLoot(hud, cards, "Chest", "Star chest");
        stage.RunSeconds(1.2f);
        stage.Save(Name + "-chest");
        // No input is given meanwhile: the chest plays on by itself, and the last picture comes
        // 1.2 + 7 = 8.2 seconds after it opened.
        stage.RunSeconds(7);
        stage.Save(Name + "-chest-card");
    }
}
