namespace RirazOvuviru.ecs;

internal static class AreaMatchers
{
    /// <summary>What a chain, a cone or a blast can strike: the enemies that are not dying.</summary>
    public static Matcher<GameEntity> Enemies =>
        field ??= GameMatcher.AnyOf(GameMatcher.Creep, GameMatcher.Totem, GameMatcher.EnemyBase)
            .NoneOf(GameMatcher.Dead, GameMatcher.ForDestroy);
}
