using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The first frame of each lesson of the meta-game, on the screen where a player meets it.</summary>
public sealed class MetaLessonShots : IShot
{
    internal static readonly string[] ChapterOne = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    public string Name => "lesson-meta";

    public void Take(Stage stage)
    {
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        var profile = NewPlayer.Open();
        var tutorials = InstallLessons();
        foreach (var level in ChapterOne[..5])
            profile.Map.WinLevel(new GameResult { LevelKey = level, IsVictory = true, StartLives = 20, Lives = 20 });
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var menu = Scenes.FindComponent<MetagameManager>()!;
        var hud = menu.HUD!;
        Map(stage, hud);

        // The map after the fifth level: the new grinds are announced, then pointed at.
        Shoot(stage, hud, "grinds-message", () => MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud) is not null);
        MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud)!.Close();
        Shoot(stage, hud, "grinds", () => TutorialWindowHelper.GetTutorial(hud) is { IsTextShown: true });
        Finish(stage, hud, () => profile.Registry.Contains("TutorialMetaFive"));

        Open(stage, hud, "shop", () => ShopWindowHelper.ShowShop(hud, menu), () => TutorialWindowHelper.GetTutorial(hud) is { TargetButton.IsActiveInScene: true });
        Finish(stage, hud, () => profile.Registry.Contains("TutorialShop"));
        // The free chest opens behind a fading cover, under its own name.
        stage.RunUntil(() => LootWindowHelper.GetLoot(hud) is not null);
        stage.RunSeconds(1);
        stage.Save($"{Name}-shop-chest");
        LootWindowHelper.GetLoot(hud)?.Close();
        stage.RunFrames(5);
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Shop);
        Open(stage, hud, "talents", () => TalentsWindowHelper.ShowTalents(hud, menu), () => TutorialWindowHelper.GetTutorial(hud) is { IsTextShown: true });
        Finish(stage, hud, () => profile.Registry.Contains("Tutorial_Talents_1"));
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Talents);

        profile.Map.WinLevel(new GameResult { LevelKey = ChapterOne[5], IsVictory = true, StartLives = 20, Lives = 20 });
        foreach (var passed in new[] { "TutorialCity", "TutorialCardUpgrade", "Tutorial_Card_Upgrade" })
            profile.Registry.Add(passed, true);
        profile.ConditionsManager.ResetConditions(true);
        stage.RunFrames(5);
        Open(stage, hud, "quests", () => QuestsWindowHelper.ShowQuests(hud, menu, QuestCategory.Daily), () => StoryWindowHelper.GetStory(hud) is { Text.Length: > 20 });
        Finish(stage, hud, () => profile.Registry.Contains("TutorialQuests"));
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Quests);
        Open(stage, hud, "trader", () => ShopWindowHelper.ShowShop(hud, menu, profile.Shop.GetShop(ShopWindow.TraderShop)), () => StoryWindowHelper.GetStory(hud) is { Text.Length: > 20 });
        Finish(stage, hud, () => profile.Registry.Contains("TutorialTrader"));
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Shop);

        // A player whose cards may reach the level where evolving begins, and no further.
        while (profile.Progress.MaxCardLevel < CardLessons.EvolutionLevel)
        {
            profile.Resources[PlayerResourceType.Exp] = profile.Progress.MaxExp;
            if (!profile.Progress.LevelUp(out _))
                break;
        }

        var sentry = profile.Collection.GetCardsInTowerDeck().First(card => card.Key == "TowerSentry");
        sentry.Level = CardLessons.EvolutionLevel;
        sentry.ClearCache();
        profile.Resources[PlayerResourceType.Essence] = 0;
        Open(stage, hud, "evolution-1", () => CollectionWindowHelper.ShowCollection(hud, menu), () => TutorialWindowHelper.GetTutorial(hud) is { IsTextShown: true });
        // Chapter two is open, so the first gem is set in the same visit.
        menu.StartRoutine(tutorials.TryPlayTutorial("TutorialGemNotification", profile, hud, null, null, null));
        Finish(stage, hud, () => profile.Registry.Contains("TutorialGemSetup"),
            () => TutorialWindowHelper.GetTutorial(hud) is { IsTextShown: true } window && window.Text.StartsWith("Gems", StringComparison.Ordinal), $"{Name}-gems");
        // The sentry's tower story follows in the same visit; the player watches it before leaving the collection.
        Finish(stage, hud, () => profile.Registry.Contains("TowerSentryScene") && StoryWindowHelper.GetStory(hud) is null);
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Collection);
        // What the first evolution asks, as the quests after the first lesson bring it.
        profile.Resources[PlayerResourceType.Essence] = Cards.GetEvolveEssences(sentry);
        profile.Resources[PlayerResourceType.SoftCurrency] = Math.Max(profile.Resources[PlayerResourceType.SoftCurrency], Cards.GetEvolvePrice(sentry));
        Open(stage, hud, "evolution-2", () => CollectionWindowHelper.ShowCollection(hud, menu), () => TutorialWindowHelper.GetTutorial(hud) is { IsTextShown: true });
        Finish(stage, hud, () => profile.Registry.Contains("TutorialEvolution2"));
        WindowHelper.Close(hud, UIWindowsLayerType.Main, UIWindowType.Collection);

        // Back on the map after the first level of chapter two, a welcome gift.
        profile.Map.WinLevel(new GameResult { LevelKey = "Level2_1", IsVictory = true, StartLives = 20, Lives = 20 });
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        hud = Scenes.FindComponent<MetagameManager>()!.HUD!;
        // The level's new card brings a bonus for the player's level first; taken, it leaves the gift.
        Shoot(stage, hud, "gift", () =>
        {
            if (LootWindowHelper.GetLoot(hud) is { Context.Reward.Type: RewardType.NewCardBonus } bonus)
                bonus.Close();
            return LootWindowHelper.GetLoot(hud) is { Context: not { Reward.Type: RewardType.NewCardBonus } };
        });
        LootWindowHelper.GetLoot(hud)!.Close();
        stage.RunUntil(() => profile.Registry.Contains("TutorialWelcomeGift"));
    }

    /// <summary>The shipped lessons, played as the game plays them.</summary>
    public static TutorialManager InstallLessons()
    {
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        return tutorials;
    }

    private static void Map(Stage stage, UIWindowsManager hud) => stage.RunUntil(() =>
    {
        LevelUpWindowHelper.GetLevelUp(hud)?.Close();
        return ChapterWindowHelper.GetChapter(hud) is { IsReady: true } && LevelUpWindowHelper.GetLevelUp(hud) is null;
    });

    private void Open(Stage stage, UIWindowsManager hud, string name, Action open, Func<bool> shown)
    {
        open();
        Shoot(stage, hud, name, shown);
    }

    private void Shoot(Stage stage, UIWindowsManager hud, string name, Func<bool> shown)
    {
        stage.RunUntil(() =>
        {
            LevelUpWindowHelper.GetLevelUp(hud)?.Close();
            return shown();
        });
        stage.RunSeconds(1);
        stage.Save($"{Name}-{name}");
    }

    /// <summary>Plays the lesson to its end as a player would: what it points at, its words, its stories, its loot.</summary>
    /// <param name="snap">When a lesson that follows on shows its first frame, to picture it under <paramref name="name"/>.</param>
    private static void Finish(Stage stage, UIWindowsManager hud, Func<bool> recorded, Func<bool>? snap = null, string name = "")
    {
        for (var time = 0f; !recorded() || TutorialWindowHelper.GetTutorial(hud) is not null; time += Stage.FrameSeconds * 10)
        {
            if (time > 60)
                throw new InvalidOperationException("a lesson of the meta-game never ended");
            stage.RunFrames(10);
            LevelUpWindowHelper.GetLevelUp(hud)?.Close();
            MessageWindowHelper.GetMessage(hud)?.Close();
            MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud)?.Close();
            LootWindowHelper.GetLoot(hud)?.Close();
            // Before anything is pressed, so that the picture is the lesson's first frame.
            if (snap?.Invoke() == true)
            {
                stage.RunSeconds(1);
                stage.Save(name);
                snap = null;
            }

            Element? target = StoryWindowHelper.GetStory(hud) is { Shown: true } story ? story.HasEnded ? story.ContinueButton : story.TapArea
                : TutorialWindowHelper.GetTutorial(hud) is { } window ? window.TargetButton.IsActiveInScene ? window.TargetButton : window.IsTextShown ? window.TextPanel : null
                : null;
            if (target is null)
                continue;
            Input.ReportMove(target.CanvasRect.Center);
            Input.ReportButton(PointerButton.Left, true);
            stage.RunFrames();
            Input.ReportButton(PointerButton.Left, false);
        }
    }
}
