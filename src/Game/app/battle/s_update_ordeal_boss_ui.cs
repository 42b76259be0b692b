using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>
/// Feeds the ordeal's boss panel: the boss's health and level as soon as a HUD is up, and again after every step in
/// which the boss was hit. The ordeal has one creep, the boss.
/// </summary>
public sealed class s_update_ordeal_boss_ui(Contexts contexts, BattleSessionManager sessionManager) : IExecuteSystem
{
    private readonly Group<GameEntity> _hitEntities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Hit, GameMatcher.Health));
    private readonly Group<GameEntity> _creeps = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Health));
    private NovaBattleSessionWindow? _win;

    public void Execute()
    {
        // The ordeal builds its HUD anew on every resume; the one held then is gone.
        if (_win is { Owner.IsDestroyed: true } or { Shown: false })
            _win = null;
        if (_win is null && _creeps.Count > 0)
        {
            _win = NovaBattleSessionWindowHelper.GetNovaBattleSession(sessionManager.HUD);
            Show(_creeps.FirstOrDefault()!);
        }
        if (_hitEntities.Count > 0 && _win is not null)
            Show(_hitEntities.FirstOrDefault()!);
    }

    private void Show(GameEntity boss)
    {
        if (_win is null)
            return;
        _win.UpdateDamageLevel(boss.hasLevel ? boss.level.value : 0);
        _win.UpdateDamageProgress(boss.health.value, boss.hasHealthMax ? boss.healthMax.value : boss.health.value);
    }
}
