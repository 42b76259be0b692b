/*
 * Replaces the base session's engine step with an ordered list of systems. The base set-up calls
 * CreateSystems, which fills the lists and runs the init ones, and later StartBattle; Update then
 * runs the rest frame by frame until the game is lost and ShowDefeat pays out. The systems and
 * ShowDefeat pass data through the EternalBossGrindSessionComponent on the host, so the order in
 * which systems are added matters.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Entities;

/// <summary>
/// The eternal boss on the component engine: the player's towers stand fully upgraded on fixed places, the waves come at
/// once, the boss rises again twice as strong each time it falls and drops a chest, and the end pays for every fall.
/// </summary>
public sealed class EternalBossSessionLogic : DefaultSessionLogic
{
    public const string BestLevelKey = "MaxGrindBossLvl";

    public override void StartBattle(bool cleanStart)
    {
        if (Game is not { State: GameState.Ready } game || sm is null || BattleSessionProfile is not { } profile)
            return;
        Core.PlayerProfile?.Map.StartGame(profile, sm.Restarting);
        RunAll(_gameSystems.StartSystems);
        // Three empty decks, as the start systems above have already placed the towers.
        game.Start([], [], [], cleanStart);
        OpenBattleWindows(showNextWave: false);
        if (sm.TriggerManager is { } triggers)
            sm.StartRoutine(triggers.ProcessTrigger(TriggerType.AfterStartLevel, profile.LevelKey, sm.CameraRig, sm));
        // The boss's own panel, over the controls; it shows no cards, as the towers are already placed.
        if (NovaBattleSessionWindowHelper.GetNovaBattleSession(sm.HUD) is null)
            NovaBattleSessionWindowHelper.ShowNovaBattleSession(sm.HUD, sm, null, true);
        game.ScenarioManager.Playing = true;
    }

    public override void Update()
    {
        if (!Core.Inited)
            return;
        if (Core.NetworkManager?.IsReloadRequired() == true || !Core.IsConnected)
        {
            // The base repeats this test and, finding it true, pauses the game and shows the
            // reload message instead of stepping the battle.
            base.Update();
            return;
        }
        if (Game is null)
            return;
        // Game.Update is not called here; systems step the map, deck, entities and scenario, which
        // lets the boss systems run between them.
        RunAll(_gameSystems.UpdateSystems);
        RunAll(_gameSystems.UpdateClearSystems);
    }

    protected override void CreateSystems()
    {
        _gameSystems = new GameSystems();
        var profile = BattleSessionProfile!;
        if (profile.MapLevelType == MapLevelType.GrindEternalBoss && Game is { } game && sm is { } host)
        {
            // Makes the base set-up go straight to StartBattle(true) in place of the deck choice.
            profile.CanSelectDeck = false;
            // Order counts: the record is made before the next system looks it up, and a fallen
            // boss is flagged and raised before the chest system reads the flag and before the
            // entities are updated.
            _gameSystems
                .AddInit(new PrepareEternalBossDataSystem(host, game))
                .AddInit(new ReadAndClearScenarioStartTowers(host, game))
                .AddStart(new CreateBossDamageUiSystem(host, host.HUD, game))
                .AddStart(new InstantiateUserTowersAtEternalBossSystem(host, game))
                .AddUpdate(new MapUpdateSystem(game))
                .AddUpdate(new DeckUpdateSystem(game))
                .AddUpdate(new RestoreBossHpSystem(host, game))
                .AddUpdate(new SpawnChestOnEternalBossDeath(host, game))
                .AddUpdate(new EntitiesUpdateSystem(game))
                .AddUpdate(new UpdateTotalToBossDamageUiSystem(host, host.HUD, game))
                .AddUpdate(new ScenarioManagerUpdateSystem(game))
                .AddUpdateClear(new ClearTransientEternalBossData(host));
        }
        RunAll(_gameSystems.InitSystems);
    }

    protected override IEnumerator ShowDefeat()
    {
        var profile = BattleSessionProfile!;
        var data = sm?.Owner.GetComponent<EternalBossGrindSessionComponent>() ?? new EternalBossGrindSessionComponent();
        var cards = new List<ICard>();
        if (Core.PlayerProfile is { } player)
        {
            // Runs from zero up to and including the level reached: no fall still earns one
            // reward, three falls earn those of levels 0 to 3.
            for (var level = 0; level <= data.AchievedLevel; level++)
                cards.AddRange(player.LootManager.GenerateEternalBossReward(level, 1));
        }
        var merged = Cards.GroupCards(cards);
        // Added before the first yield, so the cards are in the collection before the triggers
        // play.
        foreach (var card in merged)
            Core.PlayerProfile?.Collection.AddCard(card);
        sm?.HUD?.Close();
        if (sm?.TriggerManager is { } triggers)
        {
            yield return triggers.ProcessTrigger(TriggerType.FinishedLevel, profile.LevelKey);
            yield return triggers.ProcessTrigger(TriggerType.LoseLevel, profile.LevelKey);
        }
        if (Core.PlayerProfile is { } owner && owner.Map.GetGrind(profile.LevelKey) is { } grind)
            grind.RechargeTimer = owner.Timers.SetTimer(grind.GrindCategorySetting.RechargeTimerKey, -1);
        if (data.AchievedLevel > Prefs.GetInt(BestLevelKey))
            Prefs.SetInt(BestLevelKey, data.AchievedLevel);
        EternalBossSessionResultWindowHelper.ShowEternalBossSessionResult(sm?.HUD, sm, [.. merged], data.AchievedLevel, data.AchievedLevel,
            data.CurrentBossHp, data.MaxBossHp);
    }
}
