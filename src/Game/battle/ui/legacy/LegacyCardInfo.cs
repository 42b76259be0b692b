using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The card behind an older-engine entity, shown with the entity's own modifiers and its health as it stands.</summary>
public static class LegacyCardInfo
{
    /// <summary>
    /// A battle in play holds still while the card is read and goes on when it closes; one the player had paused stays so.
    /// </summary>
    /// <returns>False when the entity has no card to show.</returns>
    public static bool TryShowEntityInfo(UIWindowsManager? manager, Game? game, Entity entity)
    {
        if (CardOf(entity) is not { } card)
            return false;
        var pause = game is { State: GameState.Play };
        if (pause)
            game!.State = GameState.Paused;
        var window = WindowHelper.Show<CardInfoWindow>(manager, new CardInfoWindowContext(card, entity.Modifiers) { Entity = entity });
        if (window is null)
        {
            if (pause)
                game!.State = GameState.Play;
            return false;
        }
        if (pause)
            window.Closed += _ =>
            {
                if (game!.State == GameState.Paused)
                    game.State = GameState.Play;
            };
        return true;
    }

    /// <summary>A tower's own build card; for any other entity, a card of its kind at its level, when the catalogue has one.</summary>
    public static ICard? CardOf(Entity entity) =>
        entity.TowerComponent?.BuildCard
        ?? (Cards.GetCardSettings(setting => setting.EntityKey == entity.Modifiers.Key).FirstOrDefault() is { } setting
            ? Cards.CreateEntityCard(setting.Key, Math.Max(1, entity.Modifiers.Level))
            : null);
}
