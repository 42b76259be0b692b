namespace RirazOvuviru.Dev;

// In the town the player opens each feature's window, by the building or the side panel that a person taps, does its
// business there, and closes it again; on the chapter map the same business goes through the same calls.
public sealed partial class SeasonPlayer
{
    private static readonly UIWindowsLayerType[] WindowLayers = [UIWindowsLayerType.Main, UIWindowsLayerType.Modal, UIWindowsLayerType.PreModal, UIWindowsLayerType.OverMain];

    private CityWindow? Town => _hand.Hud is { } hud && CityWindowHelper.GetCity(hud) is { IsReady: true } city ? city : null;

    /// <summary>Claims what is offered and spends, in the town's windows where the player is in the town.</summary>
    private void ClaimAndSpend()
    {
        NoteOrdealChests();
        if (Town is not { } town)
        {
            ClaimAll();
            Spend();
            UseBoosters();
            SpinBoxes();
            ChooseDeck();
            return;
        }
        ClaimStepRewards();
        ClaimStreak();
        OpenMysteryBox(town);
        Visit(() => town.OnQuestsClick(), ClaimQuests);
        if (Unlocked(UnlockChallenges))
            ClaimChallenges();
        if (Unlocked(UnlockPvpLeaderboard))
            Visit(() => town.OnPvpLeaderboardButtonClick(), ClaimLeague);
        if (Opens(CityBuildingKey.Heroes))
            Visit(() => town.OnBuildingTap(CityBuildingKey.Heroes), ClaimChallenges);
        if (Unlocked(UnlockShop))
        {
            Visit(() => town.OnShopClick(), () =>
            {
                TakeFreeShopItems();
                BuyCheapItems();
            });
        }
        if (Opens(CityBuildingKey.Trader))
            Visit(() => town.OnBuildingTap(CityBuildingKey.Trader), BuyCheapItems);
        if (Opens(CityBuildingKey.Collection))
        {
            Visit(() => town.OnBuildingTap(CityBuildingKey.Collection), () =>
            {
                LookAtNextLevel();
                UpgradeCards();
                UseGems();
                ChooseDeck();
            });
        }
        if (Opens(CityBuildingKey.Talents))
            Visit(() => town.OnBuildingTap(CityBuildingKey.Talents), BuyTalents);
        VisitTown(town);
        LookAround(town);
        UseBoosters();
        SpinBoxes();
        _hand.Settle();
    }

    // The town's mystery box button, then the box window's collect button.
    private void OpenMysteryBox(CityWindow town)
    {
        if (Profile.RewardsManager.GetCurrentMysteryBox() is not { Status: RewardStatus.Ready })
            return;
        town.OnMysteryBoxClick();
        _season.RunFrames(2);
        _hand.Look();
        if (MysteryBoxWindowHelper.GetMysteryBox(_hand.Hud) is not { } window)
            return;
        if (!_hand.Press(window.CollectButton))
            window.OnClaimClick();
        _hand.Settle();
    }

    /// <summary>Opens a window by its button, does the business, and closes what the button opened.</summary>
    private void Visit(Action open, Action business)
    {
        var before = Shown();
        open();
        _season.RunFrames(2);
        _hand.Look();
        business();
        _season.RunFrames(2);
        _hand.Look();
        // As the window's close button does: a window of the main layer steps back to the one it covered.
        foreach (var window in Shown().Except(before).Reverse())
        {
            if (!window.Shown)
                continue;
            if (_hand.Hud?.GetLayer(UIWindowsLayerType.Main) is UIStackLayer { Current: var current } main && current == window)
                main.Back();
            else
                window.Close();
        }
        _hand.Settle();
        // Whatever the visit opened, the player must come back to a screen with a way on: a window left standing, not
        // a bare scene that no key or click leaves.
        if (before.Count > 0 && Shown().Count == 0)
            _season.Faults.Add($"day {_day}: a visit left no window on the screen, and so no way out ({string.Join(", ", before.Select(window => window.GetType().Name))} before it)");
    }

    // The collection's next-level button on the lowest deck card: what its coming level brings, looked at and closed.
    private void LookAtNextLevel()
    {
        if (_hand.Hud is not { } hud || CollectionWindowHelper.GetCollection(hud) is not { } window
            || DeckCards().Where(card => card.Level < Profile.Progress.MaxCardLevel).OrderBy(card => card.Level).ThenBy(card => card.Key, StringComparer.Ordinal).FirstOrDefault() is not { } card)
            return;
        window.SelectCard(null, card.Key);
        _season.RunFrames(2);
        if (window.Owner.Tree().OfType<Button>().FirstOrDefault(button => button.Name == "NextLevel") is not { IsActiveInScene: true } next)
            return;
        if (!UIHotKeysManager.TryClickTo(next))
            window.ShowNextLevel();
        _season.RunFrames(2);
        _hand.Look();
        CardUpdateInfoWindowHelper.GetLevelUpSugestion(hud)?.Close();
        _season.RunFrames(2);
    }

    private List<IUIWindow> Shown() =>
        _hand.Hud is { IsBuilt: true } hud
            ? [.. WindowLayers.Select(layer => hud.GetLayer(layer).Current).OfType<IUIWindow>().Where(window => window.Shown)]
            : [];
}
