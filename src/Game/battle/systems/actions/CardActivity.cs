namespace RirazOvuviru.ecs;

/// <summary>Whether a card can be played now: the player can pay for it and it has instances and uses left.</summary>
internal static class CardActivity
{
    public static void Update(GameEntity card, int coins)
    {
        var amount = card.hasAmount ? card.amount.value : 0;
        var active = (!card.hasPrice || coins >= card.price.value)
            && (!card.hasAmountMax || amount < card.amountMax.value)
            && (!card.hasUseLimit || amount < card.useLimit.value);
        // Written only on a change, so that whoever listens hears of changes alone.
        if (card.isActive != active)
            card.isActive = active;
    }
}
