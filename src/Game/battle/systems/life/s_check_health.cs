/*
 * Switches entities from Alive to Dead at 0 health or less, in two steps: clearing Alive takes an
 * entity out of the group being walked.
 */
namespace RirazOvuviru.ecs;

/// <summary>An entity without health left dies and is shown dying for two seconds.</summary>
public sealed class s_check_health(Contexts contexts) : IExecuteSystem
{
    private const float DyingSeconds = 2;

    private readonly Group<GameEntity> _living = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Alive));
    private readonly List<GameEntity> _dying = new(20);

    public void Execute()
    {
        foreach (var entity in _living)
        {
            if (entity.health.value <= 0)
                _dying.Add(entity);
        }
        foreach (var entity in _dying)
        {
            entity.isAlive = false;
            entity.isDead = true;
            // While this countdown runs, s_destroy_dead_entities leaves the entity alone.
            entity.ReplaceCountdownTime(DyingSeconds);
        }
        // The list is reused, so leftovers would die again next pass.
        _dying.Clear();
    }
}
