/*
 * Lets a projectile strike enemies along its way without a chosen target. Execute puts the living
 * creeps and totems into the grid once, then LastEnemyInReach picks at most one enemy for each
 * projectile. The choice becomes the projectile's Target, its id goes into RemovedTargets, and the
 * attacking state is raised. RemovedTargets is the memory that keeps an enemy from being struck
 * again in a later pass.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// A piercing projectile attacks each enemy that comes within its reach, once: of several at a time, the last in the enemies' order.
/// </summary>
public sealed class s_transit_to_attack_state_after_hitting_any_unique_target(Contexts contexts) : IExecuteSystem
{
    private const int HitCapacity = 10;

    private readonly Group<GameEntity> _projectiles = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.Position, GameMatcher.HitAnyTarget, GameMatcher.OneAttackPerTarget));

    private readonly Group<GameEntity> _enemies =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Alive).AnyOf(GameMatcher.Creep, GameMatcher.Totem));

    private readonly SpatialGrid _grid = new();
    private readonly List<int> _near = [];

    public void Execute()
    {
        // With either group empty there can be no hit, so the grid is not rebuilt.
        if (_enemies.Count == 0 || _projectiles.Count == 0)
            return;
        _grid.Rebuild(_enemies);
        foreach (var projectile in _projectiles)
        {
            // With nobody in reach the projectile keeps its current target and state.
            if (LastEnemyInReach(projectile) is not { } enemy)
                continue;
            var id = enemy.id.value;
            projectile.ReplaceTarget(id);
            // The list is added at the first hit and grows with the projectile's later hits;
            // s_transit_to_attack_state_after_reaching_targets reads it too.
            if (!projectile.hasRemovedTargets)
                projectile.AddRemovedTargets(new List<int>(HitCapacity));
            projectile.removedTargets.ids.Add(id);
            projectile.isAttackingState = true;
        }
    }

    private GameEntity? LastEnemyInReach(GameEntity projectile)
    {
        var position = projectile.position.value;
        // Without a range the aim point has to coincide with the projectile's position.
        var reach = projectile.hasRange ? projectile.range.value : 0;
        // Null stands for a projectile that has struck nobody yet.
        var hit = projectile.hasRemovedTargets ? projectile.removedTargets.ids : null;
        GameEntity? choice = null;
        // Reach is measured to the aim point, which stands a little off the position the grid knows.
        _grid.Query(position, reach + ViewSockets.Farthest, _near);
        foreach (var place in _near)
        {
            var enemy = _grid[place];
            // An enemy is passed over if its aim point is out of reach, its flags do not suit, it
            // carries an ignored component or it was struck before.
            if (Vector3.DistanceSquared(position, EcsGameHelper.GetAimPoint(enemy)) > reach * reach
                || !EcsGameHelper.PassesFlags(projectile, enemy.hasEntityFlag ? enemy.entityFlag.value : EntityFlags.None)
                || HasIgnoredComponent(projectile, enemy)
                || hit?.Contains(enemy.id.value) == true)
            {
                continue;
            }
            // The loop goes on after a match, so a later enemy replaces an earlier one whatever
            // their distances.
            choice = enemy;
        }
        return choice;
    }

    private static bool HasIgnoredComponent(GameEntity projectile, GameEntity enemy)
    {
        if (!projectile.hasIgnoreTargetWithModifiers)
            return false;
        foreach (var index in projectile.ignoreTargetWithModifiers.values)
        {
            // The values are component indices, and negative ones are skipped rather than looked
            // up.
            if (index >= 0 && enemy.HasComponent(index))
                return true;
        }
        return false;
    }
}
