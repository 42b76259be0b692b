/*
 * Finds the victims of cone attacks. For each attacker, Execute tests enemies by distance, then by
 * InCone, then by IsRelevantTarget, and writes the ids of those that pass into the attacker's
 * Targets, reusing its list if it has one. An attacker that catches nobody gets an empty list.
 */
namespace RirazOvuviru.ecs;

/// <summary>A cone attacker strikes the enemies in range whose bearing on the ground lies within half its opening of its facing.</summary>
public sealed class s_collect_targets_for_cone_damage(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _attackers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.ConeAttacker, GameMatcher.AttackingState, GameMatcher.Position));

    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(AreaMatchers.Enemies);
    private readonly List<GameEntity> _inCone = new(20);

    public void Execute()
    {
        foreach (var attacker in _attackers)
        {
            _inCone.Clear();
            var origin = attacker.position.value;
            // The attacker's facing is its local Z axis turned by its rotation.
            var axis = attacker.rotation.value.Rotate(Vector3.UnitZ);
            // Without a range the limit is 0, so only an enemy at the very same position passes.
            var rangeSquared = attacker.hasRange ? attacker.range.value * attacker.range.value : 0;
            foreach (var enemy in _enemies)
            {
                if (!enemy.hasPosition || Vector3.DistanceSquared(origin, enemy.position.value) > rangeSquared)
                    continue;
                if (InCone(origin, axis, enemy.position.value, attacker) && EcsGameHelper.IsRelevantTarget(attacker, enemy))
                    _inCone.Add(enemy);
            }

            var ids = attacker.hasTargets ? attacker.targets.ids : new List<int>(_inCone.Count);
            ids.Clear();
            foreach (var enemy in _inCone)
                ids.Add(enemy.id.value);
            attacker.ReplaceTargets(ids);
        }
        _inCone.Clear();
    }

    public static bool InCone(Vector3 position, Vector3 direction, Vector3 target, GameEntity attacker)
    {
        // The opening is the full angle in degrees: 90 reaches 45 to either side of the facing.
        // Zero or less catches nobody, and 360 or more catches everybody without measuring.
        var opening = attacker.coneAttacker.angle;
        if (opening <= 0)
            return false;
        if (opening >= 360)
            return true;
        // The height difference is dropped from the offset, so an enemy above or below is judged
        // by its bearing alone.
        return VectorMath.Angle(direction, (target - position).WithY(0)) <= opening / 2;
    }
}
