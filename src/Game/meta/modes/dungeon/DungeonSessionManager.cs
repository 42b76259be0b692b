using RirazOvuviru.ecs;
using System.Collections;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dungeon;

/// <summary>
/// The running dungeon: loads the map and its place, builds the tiles, the player's figure and the guards of the
/// battle tiles as entities, and runs the client systems every frame and the logic systems every fixed step. It is left
/// for the city or for a tile's battle, both of which clear its entities and its place.
/// </summary>
public sealed partial class DungeonSessionManager : SceneComponent, ISessionManager
{
    /// <summary>Health given to a new dungeon run.</summary>
    public const int StartHealth = 23;

    public const string FirstDungeonKey = "TestDungeon";

    public DungeonSessionProfile? Profile { get; private set; }

    public bool IsReady { get; private set; }

    private DungeonMapDataObject? _mapData;
    private CameraController? _cameraController;
    private UIWindowsManager? _uiManager;
    private Contexts? contexts;
    private GameContext? _game;
    private Feature? clientSystems;
    private Feature? logicSystems;
    private EntityFactory? _entityFactory;
    private InputContext? _input;
    private GameEntity? _user;
    private GameEntityViewsManager? _gameViewsManager;
    private SceneHandle? _mapSceneHandle;
    private Dictionary<int, PointState> _mapPoints = [];
    private DungeonState? _dungeonData;

    /// <summary>Run after the logic systems of the next fixed step; set when a battle tile is confirmed.</summary>
    public Action? ExitSession { get; set; }

    public int Key => (int)SessionKey.Dungeon;

    /// <summary>The dungeon scene's window manager, given when the scene is built.</summary>
    public UIWindowsManager? UiManager { get => _uiManager; init => _uiManager = value; }

    public CameraController? CameraRig => _cameraController;

    public Contexts? Contexts => contexts;

    public DungeonMapData? MapData => _mapData?.Data;

    /// <summary>The place of the map, while it is loaded.</summary>
    public Scene? MapScene => _mapSceneHandle is { IsValid: true } handle ? handle.Scene : null;

    void ISessionManager.Setup(object dataBlob) => StartRoutine(Setup(dataBlob));

    public IEnumerator Launch()
    {
        yield break;
    }

    public IEnumerator PrepareForUnload()
    {
        yield break;
    }

    /// <summary>
    /// A run is over once the hero stands on the keep with every battle of the board won: nothing is left on it to do.
    /// </summary>
    public static bool IsFinished(DungeonState state, DungeonMapData map)
    {
        var passed = (state.Points ?? []).Where(point => point.Status == PointStatus.Passed).Select(point => point.TileId).ToHashSet();
        return map.Tiles.Any(tile => tile.IsEndPoint && tile.Id == state.CurTilePosition)
            && map.Tiles.Where(tile => tile.IsCreepPoint).All(tile => passed.Contains(tile.Id));
    }

    /// <summary>A fresh run: the given dungeon (the first by default), full health, the start tile, and a seed for its levels.</summary>
    public static DungeonState NewState(string key = FirstDungeonKey) => new()
    {
        Key = key,
        Health = StartHealth,
        // From the game's own random source, which a seeded engine repeats.
        Seed = SharedRandom.Range(0, int.MaxValue),
        CurTilePosition = -1,
        NextTilePosition = -1,
        Points = [],
    };

    public void ReturnToCity()
    {
        ClearEcsEnvironment();
        UnloadMap();
        Core.CoroutineStarter?.StartRoutine(SceneAssistant.LoadMainSceneAsync());
    }

    public void EnterBattle(ISessionLogic sessionLogic, BattleSessionProfile gameProfile)
    {
        ClearEcsEnvironment();
        UnloadMap();
        SceneAssistant.LoadBattleSession(sessionLogic, gameProfile, null, showLoading: false);
    }

    public void ClearEcsEnvironment()
    {
        ExitSession = null;
        IsReady = false;
        _gameViewsManager?.Release();
        clientSystems?.DeactivateReactiveSystems();
        logicSystems?.DeactivateReactiveSystems();
        contexts?.Reset();
        clientSystems?.TearDown();
        logicSystems?.TearDown();
        (clientSystems, logicSystems) = (null, null);
    }

    /// <summary>Points are saved as they are passed; nothing waits to be written.</summary>
    public void SaveMapPoints() { }

    protected override void OnUpdate()
    {
        if (IsReady)
            clientSystems?.Execute();
    }

    protected override void OnFixedUpdate()
    {
        if (!IsReady || logicSystems is null)
            return;
        logicSystems.Execute();
        logicSystems.Cleanup();
        if (ExitSession is { } exit)
        {
            ExitSession = null;
            exit();
        }
    }

    protected override void OnDestroyed()
    {
        if (IsReady)
            ClearEcsEnvironment();
        UnloadMap();
    }

    private void UnloadMap()
    {
        if (_mapSceneHandle is { IsValid: true } handle)
            Scenes.Unload(handle);
        _mapSceneHandle = null;
    }
}
