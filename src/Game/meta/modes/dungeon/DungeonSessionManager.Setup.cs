/*
 * Brings a dungeon run to a playable state in one coroutine. Setup settles which run and map to
 * use, loads the map's scene beside the session, then has BuildWorld reset the entity contexts and
 * create the players and systems, and BuildTiles add the tiles and the avatar. BuildWorld has to
 * come first, because the input window and BuildTiles use the contexts, factory and user entity it
 * assigns. IsReady is raised only after both, since it lets the frame and fixed-step updates run
 * the systems. When the profile, setting or map cannot be resolved, Setup logs and ends with
 * IsReady untouched.
 */
using RirazOvuviru.ecs;
using System.Collections;
using RirazOvuviru.ecs.map;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dungeon;

public sealed partial class DungeonSessionManager
{
    /// <summary>Loads the dungeon of the profile's run and makes it walkable; <see cref="IsReady"/> once it is.</summary>
    public IEnumerator Setup(object dataBlob)
    {
        if (dataBlob is not DungeonSessionProfile profile)
        {
            Log.Error("Wrong cast of the dungeon session profile");
            yield break;
        }

        Profile = profile;
        var player = profile.PlayerProfile;
        Core.ActiveWindowsManager = _uiManager;
        // A missing run, or one with an empty key, is replaced by a new one. The same object goes
        // into the profile and the player's data, so later changes to the run show in both.
        if (profile.DungeonData is not { Key.Length: > 0 })
        {
            profile.DungeonData = NewState();
            if (player is not null)
            {
                player.Data.Dungeon = profile.DungeonData;
                player.UpVersion();
            }
        }

        _dungeonData = profile.DungeonData;
        DungeonSettings.EnsureLoaded();
        if (DungeonSettings.GetSetting(_dungeonData.Key) is not { } setting
            || Content.Load<DungeonMapDataObject>(DungeonMapDataObject.Folder + setting.MapObjectKey) is not { } mapData)
        {
            Log.Error("No dungeon " + _dungeonData.Key);
            yield break;
        }

        // A board won to its keep gives way to the next dungeon, so a finished run never leaves a dead map behind.
        if (IsFinished(_dungeonData, mapData.Data) && DungeonSettings.NextKey(_dungeonData.Key) is var next
            && DungeonSettings.GetSetting(next) is { } nextSetting
            && Content.Load<DungeonMapDataObject>(DungeonMapDataObject.Folder + nextSetting.MapObjectKey) is { } nextMap)
        {
            // NextKey wraps round, so with dungeons A and B a finished B leads to A, and a lone
            // dungeon restarts itself. The map must be swapped along with the state, because the
            // scene and tiles below are built from mapData.
            profile.DungeonData = _dungeonData = NewState(next);
            if (player is not null)
            {
                player.Data.Dungeon = _dungeonData;
                player.UpVersion();
            }

            mapData = nextMap;
        }

        _mapData = mapData;
        yield return null;
        _mapSceneHandle = Scenes.Load(mapData.Data.MapSceneName, additive: true);
        yield return _mapSceneHandle;
        // Without a valid map scene or a facade in it, place is null: no camera controller is made
        // and the views get no root, but the entities are still built.
        var place = MapScene?.Roots.FirstOrDefault(root => root.GetComponent<DungeonSceneFacade>() is not null);
        if (place?.GetComponent<DungeonSceneFacade>()?.Camera is { } camera)
        {
            _cameraController = place.AddChild(new SceneObject(nameof(CameraController))).AddComponent(new CameraController { Camera = camera });
            _cameraController.Setup("Battle");
        }

        BuildWorld(place, player);
        DungeonInputWindowHelper.ShowDungeonInput(_uiManager, contexts!, _cameraController);
        BuildTiles(mapData.Data);
        IsReady = true;
        ReplayWonBattle();
        DungeonSessionWindowHelper.ShowDungeonSession(_uiManager, this, contexts!);
    }

    private void BuildWorld(SceneObject? place, PlayerProfile? player)
    {
        // The contexts are a shared instance, so they are reset below before anything is created
        // in them. SubscribeId comes straight after, ahead of the first new entity, because ids
        // are read throughout the setup.
        contexts = Contexts.sharedInstance;
        _gameViewsManager = Owner.AddComponent(new GameEntityViewsManager { ViewsRoot = place });
        // The templates that the process holds come first; every other kind is made from its recipe on demand.
        _gameViewsManager.Init(Core.Views.GroupBy(view => view.Key).ToDictionary(group => group.Key, group => group.Last().View), contexts);
        var configs = new DungeonEntitiesStaticConfigs();
        _entityFactory = new EntityFactory([.. configs.SpellConfigs.Values], [.. configs.GameEntityConfigs.Values], [.. configs.BlueprintConfigs.Values]);
        contexts.Reset();
        contexts.SubscribeId();
        foreach (var config in configs.BlueprintConfigs.Values)
            _entityFactory.CreateBlueprint(config.EntityKey, contexts);
        (_game, _input) = (contexts.game, contexts.input);
        // The local player is the Input entity with id 1 and the server's side id 2.
        _input.CreateEntity().Destroy();
        // The entity created and destroyed just above uses up an id, which is what shifts the two
        // sides to 1 and 2. Creating another input entity earlier would shift them again.
        var local = _input.CreateEntity();
        local.AddPlayer(1);
        local.isClientSide = true;
        var server = _input.CreateEntity();
        server.AddPlayer(1);
        server.isServerSide = true;
        _game.ReplaceEntityFactory(_entityFactory);
        _user = _game.CreateEntity();
        _user.AddPlayer(1);
        _user.AddHealth(_dungeonData!.Health);
        // Nothing else starts the walk: the dungeon plays from the start and pauses while a battle tile asks.
        DungeonTiles.SetStates(contexts, GameState.Play);
        var helper = new DungeonMapHelper(contexts, _mapData!.Data);
        clientSystems = DungeonSystems.Client(contexts, this, player);
        logicSystems = DungeonSystems.Logic(contexts, this, player, helper, _gameViewsManager);
        logicSystems.Initialize();
    }

    private void BuildTiles(DungeonMapData data)
    {
        var map = contexts!.map;
        // Tiles take two passes: every entity must exist before neighbours are linked, since a
        // tile may name one that comes later in the list.
        var entityByTile = new Dictionary<int, MapEntity>();
        foreach (var tile in data.Tiles)
        {
            var entity = map.CreateEntity();
            entity.isTile = true;
            entityByTile[tile.Id] = entity;
        }

        _mapPoints = [];
        foreach (var point in _dungeonData!.Points ?? [])
        {
            // A repeated tile would be a fault of the save; the first entry stands.
            if (!_mapPoints.TryAdd(point.TileId, point))
                Log.Error("The dungeon save lists tile " + point.TileId + " twice");
        }

        // One number is drawn per tile in list order, so reloading a run gives each tile the same
        // seed again. Adding, removing or reordering tiles changes the seeds of those after them.
        var seeds = new Random(_dungeonData.Seed);
        foreach (var tile in data.Tiles)
        {
            var entity = entityByTile[tile.Id];
            entity.AddPosition(tile.WorldPosition);
            // Neighbours are stored as entity ids, not tile ids, in the map's order. Ids with no
            // tile on this map are dropped.
            entity.AddNeighbours([.. tile.Neighbours.Where(entityByTile.ContainsKey).Select(id => entityByTile[id].id.value)]);
            entity.AddTileViewId(tile.Id);
            entity.isStartPoint = tile.IsStartPoint;
            entity.isEndPoint = tile.IsEndPoint;
            entity.isBattle = tile.IsCreepPoint;
            entity.isBonus = tile.IsBonusPoint || tile.IsTalentPoint || tile.IsResourcePoint;
            entity.AddSeed(seeds.Next());
            if (_mapPoints.TryGetValue(tile.Id, out var point) && point.Status == PointStatus.Passed)
                entity.isPassed = true;
        }

        // A new run has CurTilePosition -1, which normally matches no tile, so the avatar falls
        // back to a start point. With neither, no avatar is made.
        var start = entityByTile.GetValueOrDefault(_dungeonData.CurTilePosition)
            ?? map.GetGroup(MapMatcher.AllOf(MapMatcher.Tile, MapMatcher.StartPoint)).GetEntities().FirstOrDefault();
        if (start is null)
            return;
        var avatar = _entityFactory!.CreateGameEntity(nameof(EntityKey.UserAvatar), contexts);
        if (avatar is null)
            return;
        // The link runs both ways: the avatar names the user entity as its controller, and the
        // user gets the avatar as its controlled entity below.
        avatar.AddController(_user!.id.value);
        avatar.ReplaceMapNode(start.id.value);
        avatar.ReplacePosition(start.position.value);
        avatar.ReplaceDistanceProximity(0.2f);
        avatar.isAlive = true;
        _user.ReplaceControlledEntity(avatar.id.value);
    }

    private void ReplayWonBattle()
    {
        if (_dungeonData is not { BattleSessionSuccess: true } state)
            return;
        // The save knows the battle tile by its map id, while a command needs the entity id of
        // this session, hence the search. If no tile matches, no command is issued.
        foreach (var tile in contexts!.map.GetGroup(MapMatcher.TileViewId))
        {
            if (tile.tileViewId.id != state.NextTilePosition)
                continue;
            var command = contexts.input.CreateEntity();
            command.isMoveToTarget = true;
            command.AddController(1);
            command.AddMapNode(tile.id.value);
            // The win flag travels with the move command, which waits in the input context until
            // the systems run.
            command.isWin = true;
            return;
        }
    }
}
