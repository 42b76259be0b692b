using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The battle's own keys: the number row picks a card as a click on its tile does, and Escape lets go of the pick,
/// closes the tower menu or, with nothing to let go, opens the battle's menu. The buttons of the HUD and of the tower
/// menu carry their keys themselves.
/// </summary>
public sealed partial class NovaBattleInputWindow
{
    private static readonly Key[] DeckKeyRow = [.. DeckKeys.Towers, .. DeckKeys.Spells];

    private IUIWindow? _topLastFrame;

    // A key acts on what was on top in the last frame and still is: a window that the same key has just closed, or
    // one that opened a moment ago, does not let it through to what lies beneath.
    private void AnswerKeys(InputEntity player)
    {
        var top = TopWindow();
        if (top == _topLastFrame)
            AnswerKeys(player, top);
        _topLastFrame = top;
    }

    private void AnswerKeys(InputEntity player, IUIWindow? top)
    {
        if (top is TowerMenuNovaWindow && Input.WasReleased(Key.Escape))
        {
            TowerMenuNovaWindowHelper.CloseTowerMenu(Manager);
            return;
        }

        if (!IsField(top))
            return;
        if (Input.WasReleased(Key.Escape))
        {
            if (player.hasSelectedCard)
                player.RemoveSelectedCard();
            else if (Contexts is { } contexts)
                NovaGameSettingWindowHelper.ShowNovaGameSetting(Manager, Context?.Session, contexts);
            return;
        }

        foreach (var key in DeckKeyRow)
        {
            if (Input.WasPressed(key) && NovaBattleSessionWindowHelper.GetNovaBattleSession(Manager)?.DeckPanel.CardFor(key) is { } card)
                PickOrLetGo(player, card);
        }
    }

    private static void PickOrLetGo(InputEntity player, int card)
    {
        if (player.hasSelectedCard && player.selectedCard.id == card)
            player.RemoveSelectedCard();
        else
            player.ReplaceSelectedCard(card);
    }

    private bool IsField(IUIWindow? top) => top is null || top == this || top is NovaBattleSessionWindow;

    private static IUIWindow? TopWindow() => Canvas.HitAt(Screen.Size / 2)?.GetComponentInParents<IUIWindow>();
}
