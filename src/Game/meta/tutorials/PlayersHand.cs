using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Whether the player is in the middle of something on the battle field: a button held, a card picked and not yet
/// played, or a click a moment ago. A scene or a lesson's word that opened then would take the next click meant for
/// the field, so it waits until the hand has rested.
/// </summary>
public static class PlayersHand
{
    /// <summary>Real seconds after the last press, with no card picked, before the hand counts as resting.</summary>
    public const double RestSeconds = 0.6;

    public static bool IsBusy(Contexts? contexts) =>
        Input.IsHeld(PointerButton.Left) || Input.IsHeld(PointerButton.Right)
        || GameTime.RealNow - Input.LastPressTime < RestSeconds
        || BattlePlayer.Input(contexts) is { hasSelectedCard: true };

    /// <summary>A card held up longer than this is not an action under way: the scene comes all the same.</summary>
    public const double LongestWait = 10;

    /// <summary>Ends once the hand rests; at once outside a battle, where nothing is picked.</summary>
    public static IEnumerator Resting(Contexts? contexts)
    {
        if (BattlePlayer.Input(contexts) is null)
            yield break;
        var end = GameTime.RealNow + LongestWait;
        while (IsBusy(contexts) && GameTime.RealNow < end)
            yield return null;
    }
}
