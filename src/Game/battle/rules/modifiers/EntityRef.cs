using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Refers to an entity without keeping it: once its slot is reused, the reference goes dead instead of wrong.</summary>
public record struct EntityRef
{
    public EntityRef(Entity entity) => (Id, Index) = (entity.Id, entity.Index);

    public long Id { get; private set; }

    public int Index { get; private set; }

    public readonly bool IsEmpty() => Id < 1;

    public readonly Entity? ToEntity(EntitiesManager manager) =>
        !IsEmpty() && manager.GetEntityByIndex(Index) is { } entity && entity.Id == Id ? entity : null;

    public void Clear() => this = default;
}
