/*
 * Photographs battle windows over a staged battle that no game logic drives. The base class loads
 * the cards and one map, spawns the window manager and session host, fills the entity contexts
 * with a player, a wave and a deck, then calls the subclass's Show and saves the picture.
 * Subclasses add the towers, creeps or profile their window reads, and open it through its helper.
 * Entities must exist before the window that is handed their ids.
 */
using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A battle's windows over a grown map, with a deck, coins and a wave under way as a player would see them.</summary>
public abstract class BattleWindowShot : IShot
{
    /// <summary>
    /// Populate gives the player 95 coins, so at these prices only the astral tower, at 120, is
    /// beyond reach.
    /// </summary>
    private static readonly (EntityKey Key, int Price)[] Deck =
        [(EntityKey.TowerSentry, 35), (EntityKey.TowerFrost, 60), (EntityKey.TowerMortar, 80), (EntityKey.TowerAstral, 120), (EntityKey.MagicFireball, 40)];

    public abstract string Name { get; }

    protected Contexts Contexts { get; private set; } = null!;

    protected BattleSessionManager Host { get; private set; } = null!;

    protected UIWindowsManager Windows { get; private set; } = null!;

    protected TileMap Map { get; private set; } = null!;

    /// <summary>
    /// The order matters: Show relies on the map, windows, host and contexts set here, and on the
    /// entities from Populate. One frame runs before Show, and a second after it so that the
    /// windows are pictured once they have had time to settle.
    /// </summary>
    public void Take(Stage stage)
    {
        Cards.Init(Content.Load<CardsSettings>(CardsSettings.DefaultPath)!);
        Map = Content.Load<TileMap>(TileMap.Folder + "WindingRoad")!;
        Scenes.Spawn(BattleLandscape.Build(Map));
        Windows = Scenes.Spawn(BattleWindows.CreateManager().Root).GetComponent<UIWindowsManager>()!;
        Host = Scenes.Spawn(new SceneObject("Session")).AddComponent(BattleSessionManager.Create());
        Host.HUD = Windows;
        Contexts = new Contexts();
        // Comes before the first entity is created, because the code below reads id.value from new
        // entities without ever adding an id itself.
        Contexts.SubscribeId();
        Populate();
        stage.RunFrames();
        Show(stage);
        stage.RunSeconds(1);
        stage.Save(Name);
    }

    protected abstract void Show(Stage stage);

    /// <summary>
    /// Stands a model on a buildable tile and creates the entity that windows read, joined only by
    /// their position. The pad number wraps, so with 8 pads number 9 means pad 1; the map needs at
    /// least one buildable tile.
    /// </summary>
    protected GameEntity Tower(EntityKey key, int pad, int grade)
    {
        var pads = Map.Tiles.Where(tile => tile.Type.IsBuildable()).ToList();
        var position = pads[pad % pads.Count].Position;
        var place = Scenes.Spawn(GameArt.Model(key)!);
        place.LocalPosition = position.WithY(0);
        var tower = Contexts.game.CreateEntity();
        tower.isTower = true;
        tower.AddKey(key.ToString());
        tower.AddEntityKey(key);
        tower.AddPosition(position);
        tower.AddPrice(45);
        tower.AddGrade(grade);
        tower.AddGradeMax(2);
        var blueprint = Contexts.blueprint.CreateEntity();
        // Three entries match grades 0 to 2, the maximum set above. The first keeps its default
        // price, as a tower starts at that grade; the tower finds the list through the blueprint's
        // id.
        blueprint.AddUpgradeSettings([new ecs.UpgradeSetting(), new ecs.UpgradeSetting { Price = 70 }, new ecs.UpgradeSetting { Price = 140 }]);
        tower.AddBlueprintData(blueprint.id.value);
        return tower;
    }

    /// <summary>
    /// Health is a share of 1, not points: 0.7 gives 70 of 100 without a shield, while 0.4 gives 40
    /// and, being under one half, a magical shield of 20.
    /// </summary>
    protected GameEntity Creep(EntityKey key, Vector3 at, float health)
    {
        var model = Scenes.Spawn(GameArt.Model(key)!);
        (model.LocalPosition, model.LocalEulerAngles) = (at.WithY(0), new Vector3(0, 90, 0));
        var creep = Contexts.game.CreateEntity();
        creep.isCreep = true;
        creep.AddPosition(at.WithY(0));
        creep.AddHealthMax(100);
        creep.AddHealth(100 * health);
        creep.AddMagicalShield(health < 0.5f ? 20 : 0);
        return creep;
    }

    /// <summary>
    /// Sets up the state the windows read: the local player's input and purse, the base, a session
    /// in play, wave 2 of an eight-wave scenario, and the deck's cards. The scenario object is
    /// shared by the session and its profile, so both describe the same waves.
    /// </summary>
    private void Populate()
    {
        var input = Contexts.input.CreateEntity();
        input.isClientSide = true;
        input.AddPlayer(BattlePlayer.Local);
        var player = Contexts.game.CreateEntity();
        player.AddPlayer(BattlePlayer.Local);
        player.AddCoins(95);
        var keep = Contexts.game.CreateEntity();
        keep.isPlayerBase = true;
        keep.AddHealth(17);
        var session = Contexts.battleSession;
        session.ReplaceGameState(GameState.Play);
        session.ReplaceTimeScale(2);
        session.ReplaceSessionTime(40);
        var scenario = new GameScenario { Waves = [.. Enumerable.Range(0, 8).Select(_ => new WaveSetting { Items = [new WaveEntitySetting { LevelCoef = 1.2f }] })] };
        session.ReplaceGameScenario(scenario);
        session.ReplaceGameProfile(new BattleSessionProfile { Scenario = scenario, DifficultyLevel = 5 });
        var wave = session.CreateEntity();
        wave.AddWave(2);
        wave.AddDuration(30);
        wave.AddCountdownTime(12);
        session.ReplaceCurrentWave(wave.id.value, 2);
        foreach (var (key, price) in Deck)
        {
            var card = Contexts.game.CreateEntity();
            card.isCard = true;
            // The kind is read from the key's name: whatever does not start with "Tower" becomes
            // magic, so a new deck key must follow that naming.
            card.isTower = key.ToString().StartsWith("Tower", StringComparison.Ordinal);
            card.isMagic = !card.isTower;
            card.AddKey(key.ToString());
            card.AddEntityKey(key);
            card.AddPrice(price);
            // The 95 repeats the player's coins above and has to change with them, or cards would
            // look affordable when they are not.
            card.isActive = price <= 95;
            if (card.isMagic)
            {
                card.AddUseCooldown(37);
                card.AddUseCooldownDuration(8);
                card.AddUseLimit(3);
                card.AddAmount(1);
            }
        }
    }
}

public sealed class BattleHudShot : BattleWindowShot
{
    public override string Name => "battle-hud";

    protected override void Show(Stage stage)
    {
        var sentry = Tower(EntityKey.TowerSentry, 3, 1);
        Tower(EntityKey.TowerFrost, 9, 0);
        var indicators = GameIndicatorsEcsWindowHelper.ShowGameIndicators(Windows, Host, Contexts)!;
        indicators.ShowUpgradeBar(sentry.id.value);
        var road = Map.Tiles.Where(tile => tile.Type == TileType.Path).ToList();
        // The numbers index the map's path tiles, so the map must have at least 17 of them. The
        // middle creep, at 40 of 100 health, also shows its shield and a reward of 12 coins.
        foreach (var (key, at, health) in new[] { (EntityKey.CreepGoblin, 9, 0.7f), (EntityKey.CreepOrcArmored, 13, 0.4f), (EntityKey.CreepGoblin, 16, 1f) })
        {
            var creep = Creep(key, road[at].Position, health);
            indicators.ShowHealthBar(creep.id.value);
            if (at == 13)
                indicators.OnCoinsRewardEvent(creep.id.value, 12);
        }

        NovaBattleInputWindowHelper.ShowNovaBattleInput(Windows, Host, Contexts);
        var hud = NovaBattleSessionWindowHelper.ShowNovaBattleSession(Windows, Host, Contexts, showNextWave: true)!;
        stage.RunFrames(2);
        // Selects the panel's second card through the input entity that Populate made. The two
        // frames before it let the deck panel fill, since its entries are read by index here.
        BattlePlayer.Input(Contexts)!.ReplaceSelectedCard(hud.DeckPanel.Deck[1].ViewId);
    }
}

public sealed class TowerMenuShot : BattleWindowShot
{
    public override string Name => "battle-tower-menu";

    protected override void Show(Stage stage)
    {
        var tower = Tower(EntityKey.TowerMortar, 6, 1);
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(Windows, Host, Contexts, showNextWave: true);
        TowerMenuNovaWindowHelper.ShowTowerMenuNova(Windows, Host, Contexts, tower.id.value);
    }
}

public sealed class VictoryShot : BattleWindowShot
{
    public override string Name => "battle-victory";

    private static readonly string[] LootKeys = ["TowerFrost", "SoftCurrency", "MagicFireball"];

    protected override void Show(Stage stage)
    {
        // Only the currency gets an amount of 250, the cards one each. OfType drops any key for
        // which no card could be made.
        ICard[] loot = [.. LootKeys.Select(key => Cards.CreateCard(key, key == "SoftCurrency" ? 250 : 1)).OfType<ICard>()];
        GameVictoryWindowHelper.ShowGameVictory(Windows, Host, new GameReward { CurrentStars = 2, Loot = loot }, Contexts, isHardMode: false);
    }
}

public sealed class DefeatShot : BattleWindowShot
{
    public override string Name => "battle-defeat";

    protected override void Show(Stage stage) => GameDefeatWindowHelper.ShowGameDefeat(Windows, Host);
}

public sealed class BattleMenuShot : BattleWindowShot
{
    public override string Name => "battle-menu";

    protected override void Show(Stage stage)
    {
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(Windows, Host, Contexts, showNextWave: true);
        NovaGameSettingWindowHelper.ShowNovaGameSetting(Windows, Host, Contexts);
    }
}

public sealed class TowerCardInfoShot : BattleWindowShot
{
    public override string Name => "battle-card-tower";

    protected override void Show(Stage stage)
    {
        // The base tower has no combat figures, so those the card displays are added here before
        // the window opens.
        var tower = Tower(EntityKey.TowerFrost, 4, 1);
        tower.AddAttackCooldown(0, 0.8f);
        tower.AddAttackDamage(46);
        tower.AddEntityFlag(EntityFlags.Magical);
        tower.AddPenetration(12);
        tower.AddRange(3.5f);
        tower.AddLevel(3);
        CardInfoNovaWindowHelper.ShowEntityCardInfo(Windows, Host, Contexts, tower.id.value);
    }
}

public sealed class CreepCardInfoShot : BattleWindowShot
{
    public override string Name => "battle-card-creep";

    protected override void Show(Stage stage)
    {
        // Built by hand rather than with Creep, since the card needs figures and no model or place
        // on the road.
        var creep = Contexts.game.CreateEntity();
        creep.isCreep = true;
        creep.AddKey(nameof(EntityKey.CreepOrcArmored));
        creep.AddEntityKey(EntityKey.CreepOrcArmored);
        creep.AddLevel(6);
        creep.AddHealth(1840);
        creep.AddAttackDamage(2);
        creep.AddMoveSpeedMax(1.2f);
        creep.AddCoins(14);
        creep.AddDamageResistance(0.35f, 0, 0);
        CardInfoNovaWindowHelper.ShowEntityCardInfo(Windows, Host, Contexts, creep.id.value);
    }
}

public sealed class DeckChoiceShot : BattleWindowShot
{
    public override string Name => "battle-deck-choice";

    protected override void Show(Stage stage)
    {
        // Slot indexes run from 0, and -1 leaves a card without one: four towers hold slots 0 to 3
        // and two hold none. The fireball also has 0, the same number as the sentry.
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [Owned("TowerSentry", 0, 4), Owned("TowerFrost", 1, 3), Owned("TowerMortar", 2, 2), Owned("TowerAstral", -1, 1),
                Owned("TowerChain", -1, 2), Owned("TowerPoison", 3, 1), Owned("MagicFireball", 0, 2)],
        });
        // The profile is put in the global place before Init and Start run, and it stays there
        // after the picture is taken.
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        var scenario = new GameScenario
        {
            Waves = [.. new[] { EntityKey.CreepGoblin, EntityKey.CreepWolf, EntityKey.CreepOrcArmored, EntityKey.CreepWyvern }
                .Select(key => new WaveSetting { Items = [new WaveEntitySetting { EntityKey = key, LevelCoef = 1 }] })],
        };
        // The start window receives only the window manager and the host, so the level, difficulty
        // and waves have to reach the host first, through the briefing's profile.
        Host.SetupGame(new Briefing(new BattleSessionProfile { LevelKey = "Level1_1", DifficultyLevel = 4, Scenario = scenario }), new BattleSessionProfile(), null);
        GameStartWindowHelper.ShowGameStart(Windows, Host);
    }

    private static CardState Owned(string key, int slot, int level) =>
        new() { Key = key, Params = new() { Level = level, EvolvLevel = 1, SlotIndex = slot } };

    /// <summary>Holds the level's set-up while the player chooses, as the battle's logic does before the start.</summary>
    private sealed class Briefing(BattleSessionProfile profile) : ISessionLogic
    {
        public event Action<BattleSessionManager>? OnExitEvent;

        public BattleSessionProfile? BattleSessionProfile => profile;

        public IEnumerator SetupGame(BattleSessionManager sessionManager, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject)
        {
            // Ends the routine at its first step, so the set-up has nothing to wait for and no
            // battle is created.
            yield break;
        }

        public void StartBattle(bool cleanStart) { }

        public void PauseBattle() { }

        public void ResumeBattle() { }

        public void Update() { }

        public void FixedUpdate() { }

        public void RestartGame() { }

        /// <summary>
        /// Passes null for the session manager, so a handler of this event cannot rely on its
        /// argument.
        /// </summary>
        public void Exit() => OnExitEvent?.Invoke(null!);
    }
}
