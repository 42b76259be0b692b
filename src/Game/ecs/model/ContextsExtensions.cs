using System.Runtime.CompilerServices;
using RirazOvuviru.ecs;

public static class ContextsExtensions
{
    /// <summary>The live entity with this id, or null once it is gone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TEntity? GetEntityWithId<TEntity>(this Context<TEntity> context, int value) where TEntity : EntityBase, IIdEntity =>
        context.GetEntityIndex<int>(Contexts.Id).GetEntity(value);
}

public static class ContextsIdExtensions
{
    /// <summary>From now on every new entity has its creation index as its id. Calling this again changes nothing.</summary>
    public static void SubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.allContexts.Where(context => context.Info.ComponentTypes.Contains(typeof(IdComponent))))
        {
            context.OnEntityCreated -= AddId;
            context.OnEntityCreated += AddId;
        }
    }

    public static void AddId(ContextBase context, EntityBase entity) => ((IIdEntity)entity).ReplaceId(entity.CreationIndex);
}
