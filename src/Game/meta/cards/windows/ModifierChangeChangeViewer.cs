using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A number of the card update window that is watched but shows no line of its own.</summary>
public sealed class ModifierChangeChangeViewer(ModifierType watched) : CardUpdateInfoWindow.ModifierChangeProcessor
{
    public override bool IsInterested(ModifierType modType) => modType == watched;

    public override bool Compare(EntityModifiers oldModifiers, EntityModifiers newModifiers, List<CardUpdateInfoWindow.DeltaData> data)
    {
        _ = (oldModifiers[watched], newModifiers[watched]);
        return false;
    }

    public override bool Compare(Modifier oldModifier, Modifier newModifier, List<CardUpdateInfoWindow.DeltaData> data) =>
        throw new NotImplementedException("The change viewer compares whole modifier sets only.");
}
