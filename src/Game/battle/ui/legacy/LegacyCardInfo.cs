using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The card behind an older-engine entity, shown with the entity's own modifiers.</summary>
public static class LegacyCardInfo
{
    /// <returns>False when the entity has no card to show.</returns>
    public static bool TryShowEntityInfo(UIWindowsManager? manager, Entity entity)
    {
        if (CardOf(entity) is not { } card)
            return false;
        return CardInfoWindowHelper.ShowCardInfo(manager, card, entity.Modifiers) is not null;
    }

    /// <summary>A tower's own build card; for any other entity, a card of its kind at its level, when the catalogue has one.</summary>
    public static ICard? CardOf(Entity entity) =>
        entity.TowerComponent?.BuildCard
        ?? (Cards.GetCardSettings(setting => setting.EntityKey == entity.Modifiers.Key).FirstOrDefault() is { } setting
            ? Cards.CreateEntityCard(setting.Key, Math.Max(1, entity.Modifiers.Level))
            : null);
}
