using RirazOvuviru.Dungeon;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

// The dungeon, as a player walks it: in by the town's building, a tap on the nearest guarded tile, the briefing's
// enter, the battle on the older engine, and back to the walk; out by the session window's way to the city.
public sealed partial class SeasonPlayer
{
    // Battles a day's visit fights before the player goes back to the city.
    private const int DungeonBattlesPerVisit = 2;

    private void WalkDungeon()
    {
        if (_day == _season.DungeonDay || !Opens(CityBuildingKey.Dungeon))
            return;
        GoToTown();
        if (_hand.Hud is not { } hud || CityWindowHelper.GetCity(hud) is not { IsReady: true } town)
            return;
        _season.DungeonDay = _day;
        town.OnBuildingTap(CityBuildingKey.Dungeon);
        if (!InDungeon())
            return;
        _ledger.Meet(SeasonTable.DungeonRow, SeasonTable.DungeonEntered);
        // The dungeon's windows stand on its own manager, which the hand does not watch.
        if (Scenes.FindComponent<DungeonSessionManager>()?.UiManager is { IsBuilt: true } dungeonHud)
        {
            foreach (var layer in Enum.GetValues<UIWindowsLayerType>().Where(layer => layer < UIWindowsLayerType._Count))
            {
                if (dungeonHud.GetLayer(layer).Current is { Shown: true, Context: IUIWindowContext context })
                    _ledger.Meet(SeasonTable.Window, context.WindowType.ToString());
            }
        }
        var fought = 0;
        var arrived = false;
        for (; fought < DungeonBattlesPerVisit;)
        {
            var host = Scenes.FindComponent<DungeonSessionManager>()!;
            if (NearestGuardedTile(host) is not { } tile)
            {
                if (AvatarTile(host) is not { isEndPoint: true } && EndTile(host) is { } end)
                    WalkTo(host, end);
                // The walk stays at its end once reached, so only the first arrival counts.
                arrived = AvatarTile(Scenes.FindComponent<DungeonSessionManager>()!) is { isEndPoint: true };
                // Each board's end counts once: the next visit opens the next board.
                if (arrived)
                    _ledger.Meet(SeasonTable.DungeonRow, SeasonTable.DungeonFinished);
                break;
            }
            if (!WalkTo(host, tile) || LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager) is not { } briefing)
                break;
            _season.RunFrames(Attendant.LookFrames);
            briefing.OnEnterClick();
            fought++;
            if (!FightInDungeon())
                break;
        }
        Offers("Dungeon", true, fought > 0 || arrived);
        LeaveDungeon();
    }

    // The loading screen, then the dungeon's map, its figure and its windows, once the cover has gone.
    private bool InDungeon()
    {
        try
        {
            _season.RunUntil(() => Scenes.FindComponent<DungeonSessionManager>() is { IsReady: true } host
                && DungeonSessionWindowHelper.GetDungeonSession(host.UiManager) is { Shown: true } && MetaScenes.Loading is not { Owner.Active: true } && Guarded(host), 60, "the dungeon to open");
            return true;
        }
        catch (TimeoutException)
        {
            _season.Faults.Add($"day {_day}: the dungeon did not open from its building");
            return false;
        }
    }

    /// <summary>Taps the tile, as a finger on the map does, and waits for the walk to stop or for a battle's briefing.</summary>
    private bool WalkTo(DungeonSessionManager host, MapEntity tile)
    {
        if (DungeonInputWindowHelper.GetDungeonInput(host.UiManager) is not { } input || host.CameraRig?.Camera is not { } camera)
            return false;
        var at = camera.WorldToScreenPoint(tile.position.value);
        // A tile off the screen is dragged into view first.
        if (at.X < 0 || at.Y < 0 || at.X > Screen.Size.X || at.Y > Screen.Size.Y)
        {
            host.CameraRig.MoveTo(tile.position.value);
            _season.RunFrames();
            at = camera.WorldToScreenPoint(tile.position.value);
        }
        input.OnPointerDown(new PointerEvent(at));
        input.OnPointerUp(new PointerEvent(at));
        try
        {
            _season.RunUntil(() => LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager) is { Shown: true }
                || DungeonTiles.Avatar(host.Contexts!, 1) is { hasPathMover: true }, 5, "the dungeon walk to start");
            _season.RunUntil(() => LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager) is { Shown: true }
                || DungeonTiles.Avatar(host.Contexts!, 1) is { hasPathMover: false }, 120, "the dungeon walk to end");
            return true;
        }
        catch (TimeoutException)
        {
            _season.Faults.Add($"day {_day}: a tap on a dungeon tile started no walk that ended");
            return false;
        }
    }

    // The battle that the briefing's enter starts, on screen, and the dungeon that its end brings back.
    private bool FightInDungeon()
    {
        try
        {
            _season.RunUntil(() => Scenes.FindComponent<BattleSessionManager>() is { SessionLogic: DungeonGrindSessionLogic { Game: not null } }, 60, "the dungeon's battle to load");
        }
        catch (TimeoutException)
        {
            _season.Faults.Add($"day {_day}: the dungeon's battle did not load");
            return false;
        }
        var host = Scenes.FindComponent<BattleSessionManager>()!;
        var session = host.BattleSessionProfile!;
        var seed = _options.Seed * 100_000 + _day * 100 + _battleIndex++;
        var outcome = BattleRunner.PlayOlder(host, BattleTactic.Create(_options.Tactic, seed), _season.Attendant, () => _season.RunFrames(), playHarder: true);
        _season.CountBattle();
        _battles++;
        // The older battle's windows, as the attendant saw them on its screen.
        foreach (var window in _season.Attendant.Windows)
            _ledger.Meet(SeasonTable.Window, window);
        _season.Attendant.Windows.Clear();
        _ledger.Meet(SeasonTable.DungeonRow, outcome.Won ? SeasonTable.DungeonWon : SeasonTable.DungeonLost);
        if (outcome.Won)
            _ledger.Meet(SeasonTable.Mode, SeasonTable.Dungeon);
        if (outcome.HarderWon == true)
            _ledger.Meet(SeasonTable.Mode, SeasonTable.HardMode);
        foreach (var key in outcome.Fought)
            _ledger.Meet(SeasonTable.FoughtGroup(key), key);
        foreach (var (key, times) in outcome.Used)
            _ledger.Meet(SeasonTable.Used, key, times);
        _season.FliersSeen |= outcome.FliersSeen;
        _season.Played.Add(new PlayedBattle(_day, "Dungeon", session.LevelKey ?? "", session.DifficultyLevel, outcome));
        return InDungeon();
    }

    // The session window's way back to the city.
    private void LeaveDungeon()
    {
        if (Scenes.FindComponent<DungeonSessionManager>() is { } host && DungeonSessionWindowHelper.GetDungeonSession(host.UiManager) is { } window)
            window.OnCityClick();
        _season.RunUntil(() => Scenes.FindComponent<MetagameManager>() is { IsInited: true } && !SceneAssistant.IsLoadingScreenBusy, 60, "the menu to come back from the dungeon");
        _hand.Settle();
    }

    private static MapEntity? NearestGuardedTile(DungeonSessionManager host)
    {
        if (DungeonTiles.Avatar(host.Contexts!, 1) is not { } avatar)
            return null;
        return host.Contexts!.map.GetGroup(MapMatcher.AllOf(MapMatcher.Tile, MapMatcher.Battle)).GetEntities()
            .Where(tile => DungeonTiles.LevelOf(host.Contexts, tile.id.value) is not null)
            .OrderBy(tile => Vector3.Distance(tile.position.value, avatar.position.value)).ThenBy(tile => tile.tileViewId.id).FirstOrDefault();
    }

    // Every battle tile not yet passed has its level and its guard, once the map's first steps have run, and the walk
    // onto a tile just won has ended.
    private static bool Guarded(DungeonSessionManager host) =>
        host.Contexts!.map.GetGroup(MapMatcher.AllOf(MapMatcher.Tile, MapMatcher.Battle)).GetEntities().All(tile => tile.isPassed || tile.hasGrindLevel)
        && host.Contexts.input.GetGroup(InputMatcher.MoveToTarget).Count == 0 && DungeonTiles.Avatar(host.Contexts, 1) is { hasPathMover: false };

    private static MapEntity? EndTile(DungeonSessionManager host) =>
        host.Contexts!.map.GetGroup(MapMatcher.AllOf(MapMatcher.Tile, MapMatcher.EndPoint)).GetEntities().OrderBy(tile => tile.tileViewId.id).FirstOrDefault();

    private static MapEntity? AvatarTile(DungeonSessionManager host) =>
        DungeonTiles.Avatar(host.Contexts!, 1) is { hasMapNode: true } avatar ? host.Contexts!.map.GetEntityWithId(avatar.mapNode.id) : null;
}

