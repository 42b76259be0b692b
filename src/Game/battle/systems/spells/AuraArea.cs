namespace RirazOvuviru.ecs;

/// <summary>The area of an aura is its controller's range around the controller, on all three axes; the edge is inside.</summary>
internal readonly struct AuraArea
{
    private readonly Vector3 _centre;
    private readonly float _range;
    private readonly float _rangeSquared;

    private AuraArea(Vector3 centre, float range) => (_centre, _range, _rangeSquared) = (centre, range, range * range);

    public static bool TryOf(GameContext game, EffectEntity aura, out AuraArea area)
    {
        area = default;
        if (!aura.hasController || game.GetEntityWithId(aura.controller.id) is not { hasRange: true, hasPosition: true } controller)
            return false;
        area = new AuraArea(controller.position.value, controller.range.value);
        return true;
    }

    /// <summary>The places of the grid's members that may be inside.</summary>
    public void Query(SpatialGrid grid, List<int> places) => grid.Query(_centre, MathF.Max(_range, 0), places);

    public bool Holds(GameEntity entity) =>
        entity.hasPosition && Vector3.DistanceSquared(entity.position.value, _centre) <= _rangeSquared;
}
