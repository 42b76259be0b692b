namespace RirazOvuviru.ecs;

/// <summary>What the upgrade and sale commands share.</summary>
internal static class TowerCommands
{
    public static Matcher<InputEntity> Pending(Matcher<InputEntity> kind) =>
        InputMatcher.AllOf(kind).NoneOf(InputMatcher.ForDestroy, InputMatcher.Failed);

    /// <summary>The placed tower that the command names, or null: a card, a creep or a missing entity is no tower.</summary>
    public static GameEntity? Tower(Contexts contexts, InputEntity command) =>
        command.hasPressedEntity && contexts.game.GetEntityWithId(command.pressedEntity.id) is { isTower: true, isCard: false } tower
            ? tower
            : null;

    /// <summary>The grade steps of the tower's blueprint; none when it has no blueprint.</summary>
    public static UpgradeSetting[] Steps(Contexts contexts, GameEntity tower) =>
        tower.hasBlueprintData && contexts.blueprint.GetEntityWithId(tower.blueprintData.id) is { hasUpgradeSettings: true } blueprint
            ? blueprint.upgradeSettings.value
            : [];
}
