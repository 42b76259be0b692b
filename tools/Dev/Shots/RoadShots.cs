using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Chapter one's six battles and a few larger later maps as the battle's own camera frames them under its bars, so that
/// every road and pad shows clear of the lives row and the card bar.
/// </summary>
public sealed class RoadBattlesShot : IShot
{
    private static readonly string[] Deck =
        [nameof(EntityKey.TowerSentry), nameof(EntityKey.TowerFrost), nameof(EntityKey.TowerAntiAir), nameof(EntityKey.TowerAstral), nameof(EntityKey.TowerMortar)];

    private static readonly string[] Levels = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6", "Level7_5", "Level8_6", "LevelOpenWorld_3"];

    public string Name => "battle-road";

    public void Take(Stage stage)
    {
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        TestScenes.EnsureProfile(Deck);
        foreach (var key in Levels)
        {
            if (StoryMapSetting.GetLevelSetting(key) is not { Map: { } map, GameScenario: { } scenario } level)
                continue;
            Frame(stage, $"{Name}-{key}", level, map, scenario);
        }
    }

    /// <summary>The level's battle with the plain player building, pictured as its first creeps walk in.</summary>
    private static void Frame(Stage stage, string name, StoryLevelSetting level, TileMap map, GameScenarioObject scenario)
    {
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        var profile = new BattleSessionProfile { LevelKey = level.Key, Map = map, Scenario = scenario.GetScenario(), StartLives = level.StartLives, StartCoins = level.StartCoins, DifficultyLevel = 1 };
        host.SetupGame(logic, profile, scenario);
        var player = new PlainPlayer(Contexts.sharedInstance, map, idle: false);
        logic.BeforeStep += step =>
        {
            if (step % 60 == 0)
                player.Act();
        };
        var walkers = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ViewInstance));
        for (var seconds = 0; seconds < 30 && walkers.Count < 4 && !BattleEnd.IsOver(Contexts.sharedInstance.battleSession); seconds++)
            stage.RunSeconds(1);
        stage.RunSeconds(2);
        stage.Save(name);
        logic.Exit();
        session.Destroy();
        stage.RunFrames(2);
    }
}

/// <summary>A victory whose loot brought the shards of two cards, each tile named, and the assemblies they paid for.</summary>
public sealed class AssembledVictoryShot : BattleWindowShot
{
    public override string Name => "battle-victory-assembled";

    protected override void Show(Stage stage)
    {
        ICard[] loot = [.. new[] { ("SoftCurrency", 100), ("Exp", 50), ("TowerAntiAir", 10), ("MagicFireball", 10), ("HardCurrency", 10) }
            .Select(item => Cards.CreateCard(item.Item1, item.Item2)).OfType<ICard>()];
        var reward = new GameReward { CurrentStars = 3, Loot = loot, Assembled = [("TowerAntiAir", 50), ("MagicFireball", 50)] };
        GameVictoryWindowHelper.ShowGameVictory(Windows, Host, reward, Contexts, isHardMode: false);
    }
}

/// <summary>A first win on a player's profile, pictured while the shards it brought fill the player's cards.</summary>
public sealed class VictoryFillShot : BattleWindowShot
{
    public override string Name => "battle-victory-fill";

    protected override void Show(Stage stage)
    {
        TestScenes.EnsureProfile();
        ICard[] loot = [.. new[] { ("SoftCurrency", 100), ("Exp", 50), ("TowerFrost", 3), ("TowerSentry", 4), ("MagicFireball", 2), ("HardCurrency", 10) }
            .Select(item => Cards.CreateCard(item.Item1, item.Item2)).OfType<ICard>()];
        foreach (var card in loot)
            Core.PlayerProfile!.Collection.AddCard(card);
        var reward = new GameReward { CurrentStars = 3, Loot = loot, Assembled = [("TowerAntiAir", 50)] };
        GameVictoryWindowHelper.ShowGameVictory(Windows, Host, reward, Contexts, isHardMode: false);
    }
}

/// <summary>The tower menu of a tower that has no price to sell for: its grey Sell says why.</summary>
public sealed class TowerNotForSaleShot : BattleWindowShot
{
    public override string Name => "battle-tower-menu-not-for-sale";

    protected override void Show(Stage stage)
    {
        var tower = Tower(EntityKey.TowerAstral, 6, 0);
        tower.RemovePrice();
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(Windows, Host, Contexts, showNextWave: true);
        TowerMenuNovaWindowHelper.ShowTowerMenuNova(Windows, Host, Contexts, tower.id.value);
    }
}

/// <summary>The tower menu of a tower at the top grade its card's level allows, below the table's last: the menu says so.</summary>
public sealed class TowerCappedShot : BattleWindowShot
{
    public override string Name => "battle-tower-menu-capped";

    protected override void Show(Stage stage)
    {
        var tower = Tower(EntityKey.TowerSentry, 6, 1);
        tower.ReplaceGradeMax(1);
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(Windows, Host, Contexts, showNextWave: true);
        TowerMenuNovaWindowHelper.ShowTowerMenuNova(Windows, Host, Contexts, tower.id.value);
    }
}
