/*
 * Teaches evolving towers and setting gems through tutorial blocks, with the card lookups, element
 * keys and badge switch they share kept in CardLessons. CanStart decides whether a block may run,
 * Start stores the manager, and PlayBlock then uses it, so Start has to come first. PlayBlock is
 * an iterator that yields while the player reads or presses, and windows can close in between,
 * which is why profile, card and window are looked up again inside it. The two notification blocks
 * put a badge on the collection button; TutorialEvolutionTwo and TutorialGemSetup take it off at
 * their end.
 */
namespace RirazOvuviru;

/// <summary>What the evolution and gem lessons share.</summary>
public static class CardLessons
{
    /// <summary>
    /// EvolutionTarget compares for equality, so a tower at level 9 or 11 is passed over and one at
    /// 10 is taken.
    /// </summary>
    public const int EvolutionLevel = 10;
    public const string CardInfoKey = "CollectionCardInfo";
    public const string EvolveButtonKey = "EvolveButton";

    /// <summary>The first tower of the deck at the level where evolving begins.</summary>
    public static Card? EvolutionTarget(PlayerProfile profile) =>
        profile.Collection.GetCardsInDeck(DeckType.Towers)?.FirstOrDefault(card => card.Level == EvolutionLevel);

    /// <summary>
    /// A missing deck gives null, which is not equal to true, so it counts as no tower to evolve.
    /// The level is not compared here; CanEvolveCard alone decides.
    /// </summary>
    public static bool CanAnyTowerEvolve(PlayerProfile profile) =>
        profile.Collection.GetCardsInDeck(DeckType.Towers)?.Any(profile.CanEvolveCard) == true;

    /// <summary>Chapter two is open to the player.</summary>
    public static bool IsChapterTwoOpen(PlayerProfile profile) =>
        profile.Map.GetChapter("Chapter2")?.Status is StoryChapterStatus.Accessible or StoryChapterStatus.NewAccessible;

    /// <summary>
    /// A badge is known by its holder tag and its text together, so taking one off needs the same
    /// string that put it on. Without a profile the call does nothing.
    /// </summary>
    public static void SetBadge(TutorialManager manager, string notification, bool state)
    {
        var notifications = Core.PlayerProfile?.VisualNotifications;
        if (state)
            notifications?.AddCustomNotification(NotificationHolderTag.MainCollectionButton, notification);
        else
            notifications?.RemoveCustomNotification(NotificationHolderTag.MainCollectionButton, notification);
    }

    /// <summary>Selects the card in the open collection; false without the window.</summary>
    public static bool Select(TutorialManager manager, ICard card)
    {
        if (CollectionWindowHelper.GetCollection(manager.Hud) is not { } collection)
            return false;
        // The key is looked up in the towers category whatever card is passed, so callers have to
        // hand in a tower.
        collection.SelectCard(CollectionWindow.TowersCategory, card.Key);
        return true;
    }
}

/// <summary>Keeps a badge on the collection while a tower of the deck can evolve.</summary>
public sealed class TutorialEvolutionNotification : TutorialBlock
{
    public const string Notification = "EvolutionTutorial";

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) => CardLessons.CanAnyTowerEvolve(profile);

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        // Asked afresh instead of relying on CanStart, and the answer works both ways: if no tower
        // can evolve by now, the same call takes the badge off.
        CardLessons.SetBadge(Manager, Notification, Core.PlayerProfile is { } profile && CardLessons.CanAnyTowerEvolve(profile));
        yield return null;
        MetaLessons.RefreshBadge(Manager, "CollectionButton");
    }
}

/// <summary>At the first level-10 tower, before the player holds any essence: what evolving is and what it takes.</summary>
public sealed class TutorialEvolutionOne : TutorialBlock
{
    // Without a level-10 tower there is nothing to explain yet; refusing keeps the lesson for the day there is one,
    // where ending at once would record it as seen.
    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        !profile.Resources.IsEnough([new PlayerResource(PlayerResourceType.Essence, 1)]) && CardLessons.EvolutionTarget(profile) is not null;

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        // CanStart has already found such a card, but it hands nothing over, so the deck is
        // searched again here for the card itself.
        if (Core.PlayerProfile is not { } profile || CardLessons.EvolutionTarget(profile) is not { } card)
        {
            Log.Error("No suitable card for evolution tutorial");
            yield break;
        }

        yield return null;
        // Leaving here is simple because no popup exists yet. Once CreatePopup has succeeded, the
        // block has to close the popup itself.
        if (!CardLessons.Select(Manager, card))
            yield break;
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        yield return null;

        popup.ResetWindowParameters();
        // In these lessons the fourth argument is true where the next wait is for a click on this
        // very element, and false where the element is just being shown. A highlight stays until
        // the matching call with false for the same key, so the two have to be kept in pairs.
        Manager.HighlightUIElement(popup, CardLessons.CardInfoKey, true, false, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/TowerEvolve1/Line1", TutorialAnchor.TopLeft, null);
        yield return TutorialManager.WaitForAnyTap(popup);

        Manager.HighlightUIElement(popup, CardLessons.CardInfoKey, false, false, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/TowerEvolve1/Line2", TutorialAnchor.TopLeft, null);
        Manager.HighlightUIElement(popup, CardLessons.EvolveButtonKey, true, false, TutorialManager.HighlightOrder);
        yield return TutorialManager.WaitForAnyTap(popup);

        Manager.HighlightUIElement(popup, CardLessons.EvolveButtonKey, false, false, TutorialManager.HighlightOrder);
        // The last line is about no element on screen, so it stands in the centre, and the shadow
        // is turned on by hand and off again before the popup closes. Since nameof supplies the
        // string, renaming the enum member changes what is passed here.
        popup.UpdateContent("ContextTutorial/TowerEvolve1/Line3", TutorialAnchor.Center, nameof(PlayerResourceType.Essence));
        popup.ShadowBackground(true);
        yield return TutorialManager.WaitForAnyTap(popup);

        popup.ShadowBackground(false);
        popup.ResetWindowParameters();
        // Reached after the third tap; the early exits above leave the step unrecorded.
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_Evo1_tutorial_watched");
        popup.Close();
    }
}

/// <summary>The first evolution, walked through: the evolve button, then the confirmation.</summary>
public sealed class TutorialEvolutionTwo : TutorialBlock
{
    /// <summary>
    /// PlayBlock finds the elements to highlight and to wait for by these keys, so they take their
    /// values from the shared constants and from the confirmation panel's own.
    /// </summary>
    public readonly string EvolveButtonKey = CardLessons.EvolveButtonKey;
    public readonly string UpgradeConfirmPanelKey = UpgradeConfirmationPanel.CONFIRM_PANEL;
    public readonly string UpgradeRejectButtonKey = UpgradeConfirmationPanel.UPGRADE_REJECT_BUTTON;
    public readonly string EvolveConfirmButtonKey = UpgradeConfirmationPanel.EVOLVE_CONFIRM_BUTTON;
    public readonly string CollectionCardInfoKey = CardLessons.CardInfoKey;

    /// <summary>
    /// Tests the card that PlayBlock will pick, the first level-10 tower of the deck, and not just
    /// any tower that can evolve. The collection has to be open already, since PlayBlock selects
    /// the card in it.
    /// </summary>
    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        CardLessons.EvolutionTarget(profile) is { } card && profile.CanEvolveCard(card) && CollectionWindowHelper.GetCollection(manager.Hud) is not null;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        // A trace of the start, not a fault: the content check and the shots count every error.
        Log.Message("evolution tutorial two");
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile || CardLessons.EvolutionTarget(profile) is not { } card)
        {
            Log.Error("No suitable card for evolution tutorial");
            yield break;
        }

        yield return null;
        // Select reports just whether it found the window, so the window is fetched once more:
        // Evolve and the confirmation panel are called on it directly further down.
        if (!CardLessons.Select(Manager, card) || CollectionWindowHelper.GetCollection(Manager.Hud) is not { } collection)
            yield break;
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        yield return null;

        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, CollectionCardInfoKey, true, false, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/TowerEvolve2/Line1", TutorialAnchor.TopLeft, null);
        yield return TutorialManager.WaitForAnyTap(popup);

        Manager.HighlightUIElement(popup, CollectionCardInfoKey, false, false, TutorialManager.HighlightOrder);
        Manager.HighlightUIElement(popup, EvolveButtonKey, true, true, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/TowerEvolve2/Line2", TutorialAnchor.TopLeft, null);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, EvolveButtonKey);

        Manager.HighlightUIElement(popup, EvolveButtonKey, false, false, TutorialManager.HighlightOrder);
        popup.UpdateContent("", TutorialAnchor.TopLeft, null);
        // The evolution is started from here once the wait for the button ends. One frame is then
        // left before the confirmation panel is highlighted and its reject button looked up.
        collection.Evolve();
        yield return null;

        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, UpgradeConfirmPanelKey, true, false, TutorialManager.HighlightOrder);
        // With the reject button disabled, the player cannot back out by it while being led to
        // confirm. It has to be enabled again after the wait, or the panel's button would stay
        // dead once the lesson is over.
        SetRejectable(false);
        popup.ShadowBackground(true);
        if (Manager.GetElement(EvolveConfirmButtonKey) is null)
            Log.Error("No element");
        yield return Manager.WaitTillTargetUIButtonClicked(popup, EvolveConfirmButtonKey);

        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, UpgradeConfirmPanelKey, false, false, TutorialManager.HighlightOrder);
        SetRejectable(true);
        // Accept is called by the lesson after the click has ended the wait. The two seconds that
        // follow are real time, and the panel is asked for again after them because it may be gone
        // by then.
        collection.ConfirmationPanel?.Accept();
        yield return TutorialManager.WaitRealSeconds(2);

        collection.ConfirmationPanel?.Reject();
        Manager.HighlightUIElement(popup, CollectionCardInfoKey, true, false, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/TowerEvolve2/Line3", TutorialAnchor.TopLeft, null);
        popup.ShadowBackground(true);
        yield return TutorialManager.WaitForAnyTap(popup);

        popup.Close();
        Manager.HighlightUIElement(popup, CollectionCardInfoKey, false, false, TutorialManager.HighlightOrder);
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_Evo2_tutorial_watched");
        // The key is the name of the badge block's class written out as text, so renaming the
        // class would part the two. The badge goes in the same step, under the constant it was set
        // with.
        profile.Registry.Add("TutorialEvolutionNotification", true);
        CardLessons.SetBadge(Manager, TutorialEvolutionNotification.Notification, false);
    }

    /// <summary>
    /// Does nothing if the button is not on screen or is not a Selectable, so it can be called
    /// without a check.
    /// </summary>
    private void SetRejectable(bool state)
    {
        if (Manager.GetElement(UpgradeRejectButtonKey) is Selectable reject)
            reject.Interactable = state;
    }
}

/// <summary>Once chapter two is open: the first gem, given, and a badge on the collection that leads to it.</summary>
public sealed class TutorialGemNotification : TutorialBlock
{
    /// <summary>
    /// TutorialGemSetup takes its target key from this constant, so the gem given here is the one
    /// that lesson looks for.
    /// </summary>
    public const string GEM_CARD_KEY = "GemDamageCommon";
    public const string REQUIRED_TUTORIAL = "Tutorial_Card_Upgrade";
    /// <summary>
    /// Once this entry is in the registry the badge is no longer offered, as the lesson it leads to
    /// has been recorded.
    /// </summary>
    public const string EXCLUDING_TUTORIAL = "TutorialGemSetup";
    public const string Notification = "GemTutorial";

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) => Show();

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    /// <summary>
    /// All three conditions have to hold. With chapter two open and the upgrade lesson recorded the
    /// answer is true; when the setup lesson is recorded as well it turns false. A missing profile
    /// also gives false.
    /// </summary>
    public static bool Show() =>
        Core.PlayerProfile is { } profile && CardLessons.IsChapterTwoOpen(profile)
        && profile.Registry.Contains(REQUIRED_TUTORIAL) && !profile.Registry.Contains(EXCLUDING_TUTORIAL);

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile)
            yield break;
        // A gem is given if the profile's list holds none with this key, so playing the block
        // again does not add a second one beside it. If no card can be made, the badge is still
        // set.
        if (!profile.GemCards.GemCards.Any(gem => gem.Key == GEM_CARD_KEY) && Cards.CreateCard(GEM_CARD_KEY, 1) is { } gem)
            profile.Collection.AddCard(gem);
        CardLessons.SetBadge(Manager, Notification, true);
        MetaLessons.RefreshBadge(Manager, "CollectionButton");
    }
}

/// <summary>In the forge: the first gem set into the sentry tower's damage slot, each press shown.</summary>
public sealed class TutorialGemSetup : TutorialBlock
{
    public const string GEMS_BUTTON_KEY = "GemsButton";
    public const string TARGET_CARD_KEY = "TowerSentry";
    public const string TARGET_GEM_CARD_KEY = TutorialGemNotification.GEM_CARD_KEY;
    public const string GEMS_CARD_INFO = "GemsButton";
    public const string REQUIRED_TUTORIAL = TutorialGemNotification.REQUIRED_TUTORIAL;
    public const string ReturnButtonKey = "ReturnBtnGem";

    // Without the collection open the lesson would end at once and be recorded, so it waits for the next visit.
    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        Show() && CollectionWindowHelper.GetCollection(manager.Hud) is not null;

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    /// <summary>
    /// Unlike the notification's Show, this does not look for the setup lesson's own registry
    /// entry, so it stays true after the lesson has been recorded.
    /// </summary>
    public static bool Show() =>
        Core.PlayerProfile is { } profile && CardLessons.IsChapterTwoOpen(profile) && profile.Registry.Contains(REQUIRED_TUTORIAL);

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile)
            yield break;
        // The sentry in the tower deck is preferred, and GetCardsForDeck is searched if it is not
        // there. A sentry that already has a gem at index 0 ends the lesson at once, before a
        // popup is made.
        var card = profile.Collection.GetCardsInDeck(DeckType.Towers)?.FirstOrDefault(candidate => candidate.Key == TARGET_CARD_KEY)
            ?? profile.Collection.GetCardsForDeck(DeckType.Towers).FirstOrDefault(candidate => candidate.Key == TARGET_CARD_KEY);
        // Without the sentry there is no card to set the gem into.
        if (card is null || card.GetGem(0) is not null)
            yield break;

        var gem = FreeGem(profile);
        if (gem is null && Cards.CreateCard(TARGET_GEM_CARD_KEY, 1) is { } given)
        {
            // The gem is looked up again after it is added, because the lesson goes on with the
            // entry in the profile's gem list, which the forge is later asked to find a view for.
            // If the list still has none, the lesson ends below.
            profile.Collection.AddCard(given);
            gem = FreeGem(profile);
            yield return null;
        }

        if (gem is null)
            yield break;
        // A gem at progress 0 gets one fuse point before it is shown in the forge; a gem that has
        // some progress is left as it is.
        if (gem.Progress == 0)
            profile.GemCards.AddFusePoints(gem, 1);

        if (CollectionWindowHelper.GetCollection(Manager.Hud) is not { } collection)
            yield break;
        collection.SelectCard(CollectionWindow.TowersCategory, TARGET_CARD_KEY);
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, GEMS_BUTTON_KEY, true, true, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/Gems/Line1", TutorialAnchor.TopLeft, null);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, GEMS_BUTTON_KEY);

        TutorialManager.DisableArrows(popup);
        Manager.HighlightUIElement(popup, GEMS_BUTTON_KEY, false, false, TutorialManager.HighlightOrder);
        // The words about the Gems button would stand over the forge while it opens.
        popup.UpdateTextVisivility(false);
        // The lesson opens the forge itself after the click, then gives it one real second. If the
        // forge or the gem's cell cannot be found after that, the lesson stops.
        collection.GotoForge();
        yield return TutorialManager.WaitRealSeconds(1);

        // From here on a popup is open, so an early exit has to close it before leaving, unlike
        // the bare exits above.
        if (ForgeWindowHelper.GetForge(Manager.Hud) is not { } forge || forge.GemCollection.GetGemCardView(gem) is not { } cell)
        {
            popup.Close();
            yield break;
        }

        popup.UpdateContent("ContextTutorial/Gems/Line2", TutorialAnchor.Bottom, null);
        yield return null;
        var cellRect = cell.RectTransform;
        Manager.HighlightUIElement(popup, cellRect, true, TutorialManager.HighlightOrder);
        yield return null;
        // The arrow's offset is half the cell's height plus 75, so it clears the cell at any size:
        // a cell 150 high gives 75 + 75, a Y of -150. The slot's arrow below follows the same sum.
        Manager.UpdateTargetButtonArrow(popup, cellRect.CanvasRect, true, true, new Vector2(0, -(75 + cellRect.CanvasRect.Size.Y / 2)), 180, 0);
        yield return Manager.WaitTillTargetButtonClicked(popup, cellRect, invisible: true);

        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, cellRect, false, TutorialManager.HighlightOrder);
        TutorialManager.DisableArrows(popup);
        forge.OnGemCardClicked(cell);
        // The gem's cell has to be clicked first, as the slot is filled from the chosen gem. Then
        // three things are required: a damage slot view, a slot behind it, and no gem in that
        // slot. If any is missing, the lesson closes its popup and stops.
        if (forge.CardInfo?.Gems.GetSlotViewByCard(GemType.Damage) is not { Item: { } slot } slotView || slot.GemCard is not null)
        {
            Log.Warning("Gen is already setuped. Stop tutorial");
            popup.Close();
            yield break;
        }

        var slotRect = (Element)slotView.Owner;
        popup.UpdateContent("ContextTutorial/Gems/Line3", TutorialAnchor.TopLeft, null);
        Manager.UpdateTargetButtonArrow(popup, slotRect.CanvasRect, true, true, new Vector2(0, -(75 + slotRect.CanvasRect.Size.Y / 2)), 180, 0);
        Manager.HighlightUIElement(popup, slotRect, true, TutorialManager.HighlightOrder);
        yield return Manager.WaitTillTargetButtonClicked(popup, slotRect, invisible: true);

        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, slotRect, false, TutorialManager.HighlightOrder);
        // The slot is passed on by its index, and the confirmation panel is expected a frame
        // later, when it is highlighted and its reject button disabled.
        forge.OnSlotClick(slot.Index);
        yield return null;

        popup.ShadowBackground(false);
        popup.UpdateBlock(false);
        Manager.HighlightUIElement(popup, UpgradeConfirmationPanel.CONFIRM_PANEL, true, false, TutorialManager.HighlightOrder);
        if (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_REJECT_BUTTON) is Selectable reject)
            reject.Interactable = false;
        // This arrow stands on the other side of its target: a Y of +80 with rotation 0, where the
        // cell and the slot have a negative Y with 180.
        Manager.UpdateTargetButtonArrow(popup, UpgradeConfirmationPanel.GEM_INSERT_BUTTON, true, true, new Vector2(0, 80), 0, 12);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, UpgradeConfirmationPanel.GEM_INSERT_BUTTON);

        TutorialManager.DisableArrows(popup);
        popup.ResetWindowParameters();
        Manager.HighlightUIElement(popup, UpgradeConfirmationPanel.CONFIRM_PANEL, false, false, TutorialManager.HighlightOrder);
        // Undoes the disabling above. It is done before Accept, while the confirmation panel is
        // still in use.
        if (Manager.GetElement(UpgradeConfirmationPanel.UPGRADE_REJECT_BUTTON) is Selectable rejectAgain)
            rejectAgain.Interactable = true;
        forge.ConfirmationPanel?.Accept();
        // Recorded as soon as the gem is accepted, so closing the forge during the level-up below
        // loses neither the step nor the removal of the badge.
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_Gems_tutorial_watched");
        CardLessons.SetBadge(Manager, TutorialGemNotification.Notification, false);

        // IsDestroyed is tested first, so a forge closed during the animation ends the wait
        // without being asked about it. For the same reason the selections are cleared just if the
        // forge still stands.
        while (!forge.IsDestroyed && forge.IsPlayingLevelUp())
            yield return null;
        if (!forge.IsDestroyed)
        {
            forge.GemCollection.ClearGemCardSelections();
            forge.CardInfo?.Gems.ClearSelected();
        }
        yield return TutorialManager.WaitRealSeconds(0.6f);

        popup.ShadowBackground(true);
        popup.UpdateBlock(false);
        Manager.HighlightUIElement(popup, ReturnButtonKey, true, true, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/Gems/Line5", TutorialAnchor.TopLeft, null);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, ReturnButtonKey);

        Manager.HighlightUIElement(popup, ReturnButtonKey, false, false, TutorialManager.HighlightOrder);
        popup.Close();
        // The lesson goes back on the player's behalf after the click on the return button, unless
        // the forge has been closed by then.
        if (!forge.IsDestroyed)
            forge.BackOrClose();
    }

    /// <summary>
    /// Matches by key alone and takes the first hit; null when the list has no such gem, which is
    /// what makes PlayBlock give one.
    /// </summary>
    private static IGemCard? FreeGem(PlayerProfile profile) => profile.GemCards.GemCards.FirstOrDefault(gem => gem.Key == TARGET_GEM_CARD_KEY);
}
