/*
 * Leads the player through raising the sentry card above level 1 in an open collection window.
 * PlayBlock is one coroutine: it hands out shards and dust, selects the card, then goes through
 * the level-up button, the confirmation panel and a closing line of words. Both button presses
 * land on an invisible target laid over the control, so after each wait the lesson makes the
 * matching call on the collection itself. Start has to store the manager before PlayBlock runs.
 */
namespace RirazOvuviru;

/// <summary>In the collection: the player levels the sentry tower up, given the shards and dust it takes.</summary>
public sealed class CardUpgradeTutorial : TutorialBlock
{
    private const string CardKey = "TowerSentry";
    private const int ShardsNeeded = 3;
    private const int DustGift = 3;

    // From a button's edge to the middle of its pointer.
    private const float ArrowGap = 12 + TutorialWindow.ArrowSize / 2;

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        profile.ConditionsManager.IsConditionFulfilled(CollectionWindow.UnlockConditionKey);

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    /// <summary>A tap only raises the window's flag.</summary>
    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile || Sentry(profile) is not { } card || card.Level > 1)
            yield break;

        // The shards still missing for the next level, as the card table counts them.
        var missing = Math.Max(ShardsNeeded, Cards.MaxProgress(card)) - card.Progress;
        // With 1 shard held and a table count of 2, missing is max(3, 2) - 1 = 2; a card that
        // already holds enough gives zero or less and skips the gift.
        if (missing > 0 && Cards.CreateCard(CardKey, missing) is { } shards)
        {
            profile.Collection.AddCard(shards);
            LootWindowHelper.ShowLoot(Manager.Hud, [shards], "");
            while (LootWindowHelper.GetLoot(Manager.Hud) is not null)
                yield return null;
        }

        profile.Resources[PlayerResourceType.CommonDust] += DustGift;
        // Checked after the dust gift. If the player still falls short, the whole price is added,
        // not the difference: 4 held against a price of 10 becomes 14.
        var price = Cards.GetLevelUpPrice(card, profile.Talents);
        if (!profile.Resources.IsEnough(price))
            profile.Resources.AddResources(price);

        if (CollectionWindowHelper.GetCollection(Manager.Hud) is not { } collection)
            yield break;
        // The tiles were drawn before the gift: shown again, the sentry's bar is as full as its card says.
        collection.UpdateCurrentPage();
        collection.SelectCard(CollectionWindow.TowersCategory, CardKey);

        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        popup.UpdateContent("Story/MetaLevel1_1/Line9", TutorialAnchor.Center, null);
        popup.ShadowBackground(true);
        yield return TutorialManager.WaitForAnyTap(popup);
        popup.ShadowBackground(true);

        var info = collection.CardInfo.Owner as Element;
        var levelUp = collection.LevelUpButton;
        Manager.HighlightUIElement(popup, info, true, TutorialManager.HighlightOrder);
        Manager.HighlightUIElement(popup, levelUp, true, TutorialManager.HighlightOrder);
        // Negative Y is up: for a button 40 high the pointer's middle sits 20 + 12 + ArrowSize / 2
        // above the button's middle, which leaves 12 between their edges, and 180 turns it to
        // point down.
        Manager.UpdateTargetButtonArrow(popup, levelUp.CanvasRect, true, true, new Vector2(0, -(ArrowGap + levelUp.CanvasRect.Size.Y / 2)), 180, 0);
        popup.UpdateContent("Story/MetaLevel1_1/Line10", TutorialAnchor.TopLeft, null);
        popup.ShadowBackground(true);
        yield return Manager.WaitTillTargetButtonClicked(popup, levelUp, invisible: true);

        popup.ResetWindowParameters();
        popup.UpdateContent("", TutorialAnchor.None, null);
        Manager.HighlightUIElement(popup, levelUp, false, TutorialManager.HighlightOrder);
        // The target over the button took the press, so the lesson starts and ends it on the
        // collection itself.
        collection.StartLevelUp();
        collection.CompleteLevelUp();
        // The press is told from a hold over the next frames; then the panel asks.
        var asked = GameTime.RealNow + 2;
        // Gives the panel at most two real seconds to show. After that the lesson goes on without
        // it: the lookups below test for null, and the wait for the confirm button ends at once
        // when that element is missing.
        while (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_CONFIRM_BUTTON) is not { IsActiveInScene: true } && GameTime.RealNow < asked)
            yield return null;

        Manager.HighlightUIElement(popup, UpgradeConfirmationPanel.CONFIRM_PANEL, true, false, TutorialManager.HighlightOrder);
        // Refusing is switched off during the wait, as the steps after it take the upgrade as
        // accepted; it is switched on again before Accept.
        if (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_REJECT_BUTTON) is Selectable reject)
            reject.Interactable = false;
        popup.ShadowBackground(true);
        if (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_CONFIRM_BUTTON) is { } confirm)
            Manager.UpdateTargetButtonArrow(popup, confirm.CanvasRect, true, true, new Vector2(0, ArrowGap + confirm.CanvasRect.Size.Y / 2), 0, 12);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, UpgradeConfirmationPanel.UPGRADE_CONFIRM_BUTTON);

        popup.UpdateTextVisivility(false);
        popup.HideArrows();
        popup.ShadowBackground(true);
        Manager.HighlightUIElement(popup, UpgradeConfirmationPanel.CONFIRM_PANEL, false, false, TutorialManager.HighlightOrder);
        if (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_REJECT_BUTTON) is Selectable rejectAgain)
            rejectAgain.Interactable = true;
        // The press on confirm only ended the wait; this call is what accepts the upgrade.
        collection.ConfirmationPanel?.Accept();
        popup.ShadowBackground(false);
        yield return TutorialManager.WaitSeconds(2);

        popup.ResetWindowParameters();
        popup.ShadowBackground(true);
        Manager.HighlightUIElement(popup, collection.LevelUpButton, true, TutorialManager.HighlightOrder);
        Manager.HighlightUIElement(popup, collection.FuseButton, true, TutorialManager.HighlightOrder);
        popup.HideArrows();
        popup.UpdateContent("Story/MetaLevel1_1/Line25", TutorialAnchor.TopLeft, null);
        // WaitForAnyTap lowers the tap flag first, so a tap left over from the steps above does
        // not skip these words.
        yield return TutorialManager.WaitForAnyTap(popup);

        Manager.HighlightUIElement(popup, collection.LevelUpButton, false, TutorialManager.HighlightOrder);
        Manager.HighlightUIElement(popup, collection.FuseButton, false, TutorialManager.HighlightOrder);
        popup.ShadowBackground(false);
        popup.Close();
    }

    /// <summary>The sentry of the tower deck, else the first one of the collection that could go there.</summary>
    private static Card? Sentry(PlayerProfile profile) =>
        profile.Collection.GetCardsInTowerDeck().FirstOrDefault(card => card.Key == CardKey)
        ?? profile.Collection.GetCardsForDeck(DeckType.Towers).FirstOrDefault(card => card.Key == CardKey);
}
