namespace RirazOvuviru.ecs;

/// <summary>
/// Each time the eternal boss rises a level, a chest of that level drops where it stands and stays a few seconds. The
/// boss's first level, when it comes onto the road, drops nothing.
/// </summary>
public sealed class sr_show_ordeal_chest(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Level)
{
    public const string Sound = "LootboxOpening";

    private readonly Dictionary<int, int> _levels = [];

    protected override bool Filter(GameEntity entity) => entity.isCreep && entity.hasLevel && entity.hasViewInstance && contexts.battleSession.hasOrdealData;

    protected override void Execute(GameEntity boss)
    {
        var level = boss.level.value;
        var risen = _levels.TryGetValue(boss.id.value, out var before) && level > before;
        _levels[boss.id.value] = level;
        if (!risen || boss.viewInstance.value is not GameEntityView { IsDestroyed: false } view || view.Owner.Scene is not { } scene)
            return;
        var parameters = contexts.battleSession.ordealData.value as EternalBossParameters ?? EternalBossParameters.GetInstance();
        if (OrdealChest.Drop(parameters.ChestOf(level), parameters.ChestLifeDuration) is not { } chest)
            return;
        scene.Add(chest).Position = view.Owner.Position;
        Audio.Play(Sound, view.Owner.Position);
    }
}
