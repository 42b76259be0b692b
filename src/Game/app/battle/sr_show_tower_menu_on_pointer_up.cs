/*
 * On a pointer release, matches the pad under the pointer to a tower by map node id, then opens
 * that tower's menu and marks the tower selected.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A tap on a tower's pad, with no card in hand, opens the tower's menu and shows its reach.</summary>
public sealed class sr_show_tower_menu_on_pointer_up(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.PointerPress.Removed())
{
    private readonly Group<GameEntity> _towers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode));

    /// <summary>
    /// A release that cast a card has had its pad taken by the earlier cast rows, so it fails the
    /// map node test here.
    /// </summary>
    protected override bool Filter(InputEntity entity) => entity.hasPlayer && entity.hasMapNode && !entity.hasSelectedCard;

    protected override void Execute(InputEntity entity)
    {
        GameEntity? tower = null;
        foreach (var standing in _towers)
        {
            if (standing.mapNode.id == entity.mapNode.id)
            {
                tower = standing;
                break;
            }
        }
        // An empty pad ends here, with no menu and no selection changed.
        if (tower is null)
            return;
        TowerMenuNovaWindowHelper.ShowTowerMenuNova(sessionManager.HUD, sessionManager, contexts, tower.id.value);
        tower.isSelected = true;
    }
}
