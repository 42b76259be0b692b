namespace RirazOvuviru.ecs;

internal static class TargetMatchers
{
    /// <summary>What any search may pick: the living towers, creeps and totems on the map.</summary>
    public static Matcher<GameEntity> Candidates =>
        field ??= GameMatcher.AllOf(GameMatcher.Alive, GameMatcher.Position).AnyOf(GameMatcher.Creep, GameMatcher.Tower, GameMatcher.Totem);
}
