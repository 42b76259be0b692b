/*
 * Gathers the model's contexts behind one shared instance, built on first use and dropped when
 * ProcessState resets. Construction also adds the id indexes that GetEntityWithId looks up by the
 * name in Id, so they exist before any entity is made. Reset empties the contexts but keeps this
 * object and its contexts in place.
 */
using RirazOvuviru.ecs;

/// <summary>All entities of the battle model. It lasts as long as the process and is emptied between battles.</summary>
public sealed class Contexts
{
    /// <summary>The name of the index that finds an entity by its id.</summary>
    public const string Id = "Id";

    private static Contexts? _shared;

    static Contexts() => ProcessState.OnReset(() => _shared = null);

    public Contexts() => InitializeEntityIndices();

    public static Contexts sharedInstance
    {
        get => _shared ??= new Contexts();
        set => _shared = value;
    }

    public BattleSessionContext battleSession { get; } = new();
    public BlueprintContext blueprint { get; } = new();
    public DungeonSessionContext dungeonSession { get; } = new();
    public EffectContext effect { get; } = new();
    public GameContext game { get; } = new();
    public InputContext input { get; } = new();
    public MapContext map { get; } = new();
    public MetaContext meta { get; } = new();
    public UiContext ui { get; } = new();

    /// <summary>
    /// Reset and SubscribeId reach contexts through this array, so a new context must be listed
    /// here too. Each read builds a new array.
    /// </summary>
    public ContextBase[] allContexts => [battleSession, blueprint, dungeonSession, effect, game, input, map, meta, ui];

    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }

    /// <summary>
    /// The dungeon session is left out because its entities carry no id; a lookup by id works only
    /// for contexts indexed here.
    /// </summary>
    private void InitializeEntityIndices()
    {
        IndexById(game, GameMatcher.Id);
        IndexById(blueprint, BlueprintMatcher.Id);
        IndexById(battleSession, BattleSessionMatcher.Id);
        IndexById(input, InputMatcher.Id);
        IndexById(map, MapMatcher.Id);
        IndexById(meta, MetaMatcher.Id);
        IndexById(effect, EffectMatcher.Id);
        IndexById(ui, UiMatcher.Id);
    }

    private static void IndexById<TEntity>(Context<TEntity> context, Matcher<TEntity> hasId) where TEntity : EntityBase =>
        context.AddEntityIndex(
            new PrimaryEntityIndex<TEntity, int>(Id, context.GetGroup(hasId), (_, component) => ((IdComponent)component).value));
}
