namespace RirazOvuviru.Entities;

/// <summary>An entity is in one state at a time; the values are single bits so that filters can hold masks.</summary>
[Flags]
public enum EntityState
{
    None = 0,
    Spawn = 1,
    Alive = 2,
    Dead = 4,
    Despawn = 8,
    PendingDestroy = 16,
}

public static class EntityStateHelpers
{
    public static bool InGame(this EntityState state) => (state & ~EntityState.PendingDestroy) != 0;

    /// <summary>An empty mask admits every state.</summary>
    public static bool Admits(this EntityState mask, EntityState state) => mask == EntityState.None || (mask & state) != 0;
}
