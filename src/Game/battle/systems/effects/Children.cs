/*
 * Flags the listed effect entities for destruction, skipping ids that no longer resolve; the list
 * itself stays unchanged.
 */
namespace RirazOvuviru.ecs;

internal static class Children
{
    public static void MarkForDestroy(EffectContext effects, List<int> ids)
    {
        foreach (var id in ids)
        {
            if (effects.GetEntityWithId(id) is { } child)
                child.isForDestroy = true;
        }
    }
}
