/*
 * Two systems feed the boss's damage panel: one opens the battle HUD when none is found, the other
 * waits until it has both the session component and that window, then copies the first boss's
 * health to both. It looks both up again once the window is destroyed, so the HUD may open late or
 * be reopened.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Opens the battle HUD that carries the boss's damage panel, unless it is open already.</summary>
public sealed class CreateBossDamageUiSystem(BattleSessionManager sessionManager, UIWindowsManager? hud, Game game) : IGameSystem
{
    public Game Game => game;

    public void Run()
    {
        if (NovaBattleSessionWindowHelper.GetNovaBattleSession(hud) is null)
            NovaBattleSessionWindowHelper.ShowNovaBattleSession(hud, sessionManager, null, true);
    }
}

/// <summary>Shows the boss's health and the level reached on the HUD's damage panel, writing only when the health moves.</summary>
public sealed class UpdateTotalToBossDamageUiSystem(BattleSessionManager sessionManager, UIWindowsManager? hud, Game game) : IGameSystem
{
    private readonly List<Entity> _entityBuffer = [];
    private EternalBossGrindSessionComponent? sessionData;
    private float _cachedHp;
    private int _cachedLevel;
    private NovaBattleSessionWindow? _sessionWindow;

    /// <summary>
    /// Covers a window not found yet as well as one that was found and has since been destroyed.
    /// </summary>
    private bool _isReady => sessionData is not null && _sessionWindow is { IsDestroyed: false };

    public void Run()
    {
        if (game.State != GameState.Play)
            return;
        if (!_isReady)
        {
            sessionData = sessionManager.Owner.GetComponent<EternalBossGrindSessionComponent>();
            _sessionWindow = NovaBattleSessionWindowHelper.GetNovaBattleSession(hud);
            if (!_isReady)
                return;
            _sessionWindow!.UpdateDamageLevel(0);
            // Even a boss at 0 health differs from -1 by 1, well over the 0.001 tolerance, so the
            // first reading after a lookup is written.
            _cachedHp = -1;
        }
        var buffer = _entityBuffer;
        game.Entities.GetEntities(EntityFilter.Bosses, ref buffer);
        var boss = buffer.Count > 0 ? buffer[0] : null;
        // The list is reused between runs; clearing it here keeps it from holding on to entities.
        buffer.Clear();
        if (boss is null)
            return;
        var hp = boss.Health?.Value ?? 0;
        if (MathF.Abs(hp - _cachedHp) <= 0.001f)
            return;
        _cachedHp = hp;
        sessionData!.CurrentBossHp = hp;
        if (sessionData.AchievedLevel != _cachedLevel)
        {
            _cachedLevel = sessionData.AchievedLevel;
            sessionData.MaxBossHp = boss.Modifiers.MaxHp;
            _sessionWindow!.UpdateDamageLevel(_cachedLevel);
        }
        _sessionWindow!.UpdateDamageProgress(hp, boss.Modifiers.MaxHp);
    }
}
