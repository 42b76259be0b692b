namespace RirazOvuviru.Dev;

// Boosters and random boxes, used in their own windows: the collection's storage page with its Use button, and the
// random box window with its spin and claim buttons. Whatever they give comes by the game's own rules.
public sealed partial class SeasonPlayer
{
    // A box holds a handful of slots; a few spins an evening is what a person spends before moving on.
    private const int MostSpinsASession = 10;

    /// <summary>The collection window's storage page: each booster owned is chosen and its Use button pressed.</summary>
    private void UseBoosters()
    {
        if (!Unlocked(UnlockCollection) || _hand.Hud is not { } hud)
            return;
        // One of a kind runs at a time, and the screen shows the one running, so a person waits for it to end.
        var boosters = Profile.Collection.OfType<Card>().Where(card => card.CardType == CardType.Booster && card.Amount > 0 && Cards.CanUse(card)
                && !(BoostersSettings.GetBoosterSetting(card.Key) is { } setting && Profile.BoostersManager.IsAnyActive(setting.Type)))
            .OrderBy(card => card.Key, StringComparer.Ordinal).ToList();
        if (boosters.Count == 0)
            return;
        Visit(() => CollectionWindowHelper.ShowCollection(hud, _hand.Metagame, CollectionWindow.StorageCategory), () =>
        {
            if (CollectionWindowHelper.GetCollection(hud) is not { } window)
                return;
            foreach (var booster in boosters)
            {
                var before = booster.Amount;
                window.OnSelectedCardChanged(booster);
                window.Use();
                // A refusal shows a message, which the hand takes.
                _hand.Settle();
                if (booster.Amount < before)
                    _ledger.Meet(SeasonTable.Spent, "booster");
            }
        });
    }

    /// <summary>The random box window of each box that has spins or tickets: spun while they last, the winnings claimed.</summary>
    private void SpinBoxes()
    {
        if (_hand.Hud is not { } hud)
            return;
        foreach (var box in Profile.Gacha.Boxes.Where(CanSpin).OrderBy(box => box.Key, StringComparer.Ordinal).ToList())
        {
            Visit(() => RandomBoxWindowHelper.ShowRandomBox(hud, _hand.Metagame, box), () =>
            {
                if (RandomBoxWindowHelper.GetRandomBox(hud) is not { Box: not null } window)
                    return;
                for (var spins = 0; spins < MostSpinsASession && CanSpin(box); spins++)
                {
                    var before = SpinsLeft(box);
                    window.Spin();
                    _season.RunUntil(() => !window.IsSpinning, 30, "the random box to stop");
                    if (SpinsLeft(box) >= before)
                        break;
                    _ledger.Meet(SeasonTable.Reward, "spin");
                }
                if (Profile.Gacha.CountUnclaimedItems(box) > 0)
                {
                    window.ClaimReward();
                    _hand.Settle();
                }
            });
        }
    }

    private static bool CanSpin(RandomBox box) => SpinsLeft(box) > 0;

    private static int SpinsLeft(RandomBox box) =>
        box.Spins + (box.TicketType == PlayerResourceType.None ? 0 : Profile.Resources[box.TicketType]);
}
