/*
 * Fills its stock from MaxResources at start, then while alive loads each thief on its node or in
 * range up to the thief's free capacity; ReturnResource adds to the stock.
 */
namespace RirazOvuviru.Entities;

/// <summary>A stock of resources that loads every thief who comes by.</summary>
public class MineComponent(MineComponentSetting setting) : EntityComponent<MineComponentSetting>(setting)
{
    private List<Entity> _buffer = [];

    public int ResourcesCount { get; set; }

    public void ReturnResource(int count) => ResourcesCount += count;

    protected override void OnStart() => ResourcesCount = Owner.Modifiers.MaxResources;

    protected override void OnUpdate(float deltaTime)
    {
        if (Owner.State != EntityState.Alive || ResourcesCount == 0)
            return;

        // An owner without a current node falls back to the range search.
        if (!Setting.InRange && Owner.Transform.CurrentNode is { } node)
            Entities.GetEntitiesOnNode(Owner, node, Setting.Filter, ref _buffer);
        else
            Entities.GetEntitiesInRange(Owner, Owner.Modifiers.Range, Setting.Filter, ref _buffer);
        foreach (var thief in _buffer)
            Load(thief.Modifiers);
        _buffer.Clear();
    }

    private void Load(EntityModifiers thief)
    {
        // With 5 in stock, a thief holding 1 of 3 gets 2 and 3 remain.
        var amount = Math.Min(ResourcesCount, thief.MaxResources - thief.Resources);
        // Covers a full thief and a stock that an earlier thief emptied.
        if (amount <= 0)
            return;
        thief.Add(new Modifier(ModifierType.Resources, amount));
        ResourcesCount -= amount;
    }
}
