namespace RirazOvuviru.ecs;

/// <summary>What the level and fuse-level systems share.</summary>
internal static class EnemyLevels
{
    public static Matcher<GameEntity> Enemies { get; } = GameMatcher.AnyOf(GameMatcher.Creep, GameMatcher.Totem, GameMatcher.EnemyBase);

    /// <summary>The battle's difficulty, scaled by the wave's coefficient; halves go to the even neighbour.</summary>
    public static int LevelOf(GameEntity entity, BattleSessionContext session)
    {
        var difficulty = session.hasGameProfile ? session.gameProfile.value.DifficultyLevel : 0;
        if (!entity.hasLevelCoef)
            return difficulty;
        return (int)MathF.Round(entity.levelCoef.value * difficulty, MidpointRounding.ToEven);
    }

    public static BlueprintEntity? BlueprintOf(GameEntity entity, BlueprintContext blueprints) =>
        entity.hasBlueprintData ? blueprints.GetEntityWithId(entity.blueprintData.id) : null;
}
