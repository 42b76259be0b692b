using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>What drives one battle for its host: set-up, the session requests of the windows, and the per-frame run.</summary>
public interface ISessionLogic
{
    event Action<BattleSessionManager>? OnExitEvent;

    BattleSessionProfile? BattleSessionProfile { get; }

    IEnumerator SetupGame(BattleSessionManager sessionManager, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject);

    void StartBattle(bool cleanStart);

    void PauseBattle();

    void ResumeBattle();

    void Update();

    void FixedUpdate();

    void RestartGame();

    void Exit();
}

/// <summary>A session logic of the entity battle, whose systems the environment's reset deactivates and clears.</summary>
public interface IEcsSessionLogic : ISessionLogic
{
    SystemList? ClientSystems { get; set; }

    SystemList? LogicSystems { get; set; }

    MapManager? _mapManager { get; set; }

    EntityFactory? _entityFactory { get; set; }
}
