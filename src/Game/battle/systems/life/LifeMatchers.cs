namespace RirazOvuviru.ecs;

internal static class LifeMatchers
{
    /// <summary>Has a kind, and none of the three life states yet.</summary>
    public static Matcher<GameEntity> Unborn =>
        field ??= GameMatcher.AllOf(GameMatcher.BlueprintData).NoneOf(GameMatcher.Spawning, GameMatcher.Alive, GameMatcher.Dead);
}
