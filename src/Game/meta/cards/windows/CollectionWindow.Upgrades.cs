/*
 * Carries out what the player does with the current card: level up, evolve, fuse, assemble and
 * use. Level up and fuse work from press and release, which set flags that a routine reads frame
 * by frame: a short press makes one step, one held past DelayBeforeHoldAction repeats. A tapped
 * level up and an evolution go through Confirming, which hides the list and buttons and follows
 * the panel's status until the player declines or no step is left. Both keep their routine in
 * _levelUpCoroutine, so starting one stops the other, and it is set back to null at the end.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru;

public sealed partial class CollectionWindow
{
    /// <summary>The level-up button went down: a tap will ask first, a hold levels up again and again.</summary>
    public void StartLevelUp()
    {
        // The flags are set before the routine starts, since LevelingUp reads the hold flag in its
        // first step and would take a lowered one for a tap.
        _isLevelUpButtonHold = true;
        _isAcceleratedLevelUpping = false;
        _levelUpCoroutine?.Stop();
        _levelUpCoroutine = StartRoutine(LevelingUp());
    }

    /// <summary>The level-up button was let go; also called by tutorials.</summary>
    public void CompleteLevelUp()
    {
        // Only lowers the flags. LevelingUp notices when it next runs: while still timing the
        // press it goes on to ask, and while repeating it stops.
        _isLevelUpButtonHold = false;
        _isAcceleratedLevelUpping = false;
    }

    /// <summary>
    /// Shows the card beside itself one level up; its upgrade button goes on as a tap on level up does, which says
    /// what is still missing when the card is not ready.
    /// </summary>
    public void ShowNextLevel()
    {
        if (_currentCard is not { } card)
            return;
        // Declared apart from its assignment because the callback closes over it and needs the
        // window that the call returns.
        CardUpdateInfoWindow? window = null;
        window = CardUpdateInfoWindowHelper.ShowLevelUpSuggestion(Manager, card, CardUpdateInfoWindow.LevelUp, () =>
        {
            window?.Close();
            // The suggestion was made for one card, so it is dropped if another has been chosen
            // since or a level up or evolution is already running.
            if (_currentCard != card || _levelUpCoroutine is not null)
                return;
            // Press and release in one call leave no time for the hold delay to pass, so
            // LevelingUp takes its tap branch and asks.
            StartLevelUp();
            CompleteLevelUp();
        });
    }

    public void Evolve()
    {
        if (_currentCard is not { } card || Profile is not { } profile)
            return;
        // The first obstacle found is the one reported, so a card short of both soft currency and
        // essence brings up the offer to buy resources and not the word about essences.
        if (!Cards.CanEvolve(card, true))
            Message("UI/Label/Evolve", "UI/Label/Can't evolve!");
        else if (profile.Resources[PlayerResourceType.SoftCurrency] < Cards.GetEvolvePrice(card))
            MessageWindowHelper.ShowBuyResourcesDialog(Manager, Context?.Metagame);
        else if (profile.Resources[PlayerResourceType.Essence] < Cards.GetEvolveEssences(card))
            Message("UI/Label/Evolve", "Not enough essences!");
        else
        {
            var preview = (Card)card.Clone();
            preview.EvolutionLevel++;
            preview.ClearCache();
            _levelUpCoroutine?.Stop();
            _levelUpCoroutine = StartRoutine(Evolving(preview));
        }
    }

    private IEnumerator Evolving(ICard preview)
    {
        yield return Confirming(preview, UpgradeType.Evolution);
        // The page was last drawn while the panel was still up, which keeps the gems button hidden: draw it again.
        _levelUpCoroutine = null;
        UpdateCurrentPage();
    }

    public void Assemble()
    {
        if (_currentCard is not { } card || Profile is not { } profile)
            return;
        if (Cards.CanAssemble(card, true) && profile.Resources.IsEnough(Cards.GetAssemblePrice(card)))
        {
            profile.AssembleCard(card);
            Audio.Play(SoundKeys.CardLevelUp);
            UpdateCurrentPage();
        }
        else
        {
            // Asks again to tell the two refusals apart: if the card itself can be assembled, it
            // was the price that failed.
            MessageWindowHelper.ShowMessage(Manager, "Assemble", Cards.CanAssemble(card, true) ? "Not enough money!" : "Can't assemble!");
        }
    }

    /// <summary>Opens a box or pack into the loot window, or switches a booster on; a refusal says why.</summary>
    public void Use()
    {
        if (_currentCard is not { } card || Profile is not { } profile)
            return;
        if (!Cards.CanUse(card))
        {
            MessageWindowHelper.ShowMessage(Manager, "Use", "Can't use this card!");
            return;
        }

        var result = profile.UseCard(card, 1);
        UpdateCurrentPage();
        UpdateCardInfo();
        // A success that yields no cards, such as a booster switched on, opens nothing; an error
        // picks its text by name under "UI/Message/".
        if (result is { Success: true, Cards: { Length: > 0 } cards })
            LootWindowHelper.ShowLoot(Manager, cards, "");
        else if (!string.IsNullOrEmpty(result.Error))
            MessageWindowHelper.ShowMessage(Manager, "", Localization.Localize("UI/Message/" + result.Error) ?? "");
    }

    public void StartFuse()
    {
        _isFuseButtonHold = true;
        // CompleteFuse reads this flag at release, and one left raised from an earlier hold would
        // swallow the tap.
        _isAcceleratedFusing = false;
        // A press straight after a release must not leave the earlier press's routine fusing beside the new one.
        _fuseCoroutine?.Stop();
        _fuseCoroutine = StartRoutine(Fusing());
    }

    /// <summary>A release before the repeating began fuses once.</summary>
    public void CompleteFuse()
    {
        // The single fuse of a tap is made here at release and not by the routine, which ends
        // without fusing once it sees the hold flag lowered.
        if (!_isAcceleratedFusing)
            Fuse(false);
        _isFuseButtonHold = false;
        _isAcceleratedFusing = false;
    }

    /// <summary>
    /// Times the press first, in real seconds. A release before the delay leads to the confirmation
    /// panel; a longer hold levels up without asking until the button is let go, the card changes
    /// to none, or levels or resources run out.
    /// </summary>
    private IEnumerator LevelingUp()
    {
        var hold = 0f;
        while (_isLevelUpButtonHold && !_isAcceleratedLevelUpping)
        {
            hold += GameTime.RealDelta;
            yield return null;
            if (hold > DelayBeforeHoldAction)
                _isAcceleratedLevelUpping = true;
        }

        if (!_isAcceleratedLevelUpping)
        {
            if (_currentCard is { } card)
                yield return Confirming(LevelUpPreview(card), UpgradeType.LevelUp);
        }
        else
        {
            while (_isLevelUpButtonHold && _currentCard is { } card && CanLevelUpNow(card))
            {
                // Levelling changes the card itself, so its old state is cloned first for the
                // animation to start from.
                var before = card.Clone();
                Profile!.LevelUpCard(card);
                Audio.Play(SoundKeys.CardLevelUp);
                yield return _cardInfoView.PlayUpdate(before, card, null, false, FastUpgradeSpeed);
                UpdateCurrentPage();
            }
        }

        // Reached after a tap, a hold and a refused question alike. While this is set, the upgrade
        // button of the next-level window does nothing.
        _levelUpCoroutine = null;
        UpdateCurrentPage();
    }

    /// <summary>The panel asks; an accept upgrades and asks again for the next step while there is one.</summary>
    private IEnumerator Confirming(ICard preview, UpgradeType type)
    {
        // Held for the whole exchange, so each further step acts on the card first asked about.
        var card = _currentCard!;
        // Leaves before anything is hidden or created, so a refusal needs no clearing up. Evolve
        // has made its own checks by now.
        if (type == UpgradeType.LevelUp && !CanLevelUpWithMessages())
            yield break;
        // If the routine was stopped while it was asking, its panel is still there and is used
        // again instead of adding a second.
        var panel = _upgradeConfirmPanel ??= NewPanel();
        _collectionGO.Active = _buttonsGO.Active = false;
        panel.ShowChange(card, preview, type, true);
        var going = true;
        while (going)
        {
            while (panel.Status == UpgradeSuggestionStatus.Waiting)
                yield return null;
            var hold = 0f;
            _isAcceleratedLevelUpping = false;
            // Times the hold on the panel's accept as LevelingUp does on the button. A status that
            // changes before the delay ends the count, and the step below is then made only once.
            while (panel.Status == UpgradeSuggestionStatus.AcceptHold && !_isAcceleratedLevelUpping)
            {
                hold += GameTime.RealDelta;
                yield return null;
                if (hold > DelayBeforeHoldAction)
                    _isAcceleratedLevelUpping = true;
            }

            if (panel.Status is UpgradeSuggestionStatus.Reject or UpgradeSuggestionStatus.None)
                break;

            bool again;
            do
            {
                var before = card.Clone();
                var changed = false;
                // A level comes before an evolution, and evolving takes a plain accept, so a hold
                // that climbs through the levels cannot run on into an evolution.
                if (CanLevelUpNow(card))
                    changed = Profile!.LevelUpCard(card) is not null;
                else if (CanEvolveNow(card) && panel.Status == UpgradeSuggestionStatus.Accept)
                    changed = Profile!.EvolveCard(card) is not null;
                Audio.Play(SoundKeys.CardLevelUp);
                // Picks the next question from the card as it is now: another level if it can be
                // had, else an evolution, else the loop ends after this step is shown.
                if (CanLevelUpNow(card))
                    (preview, type) = (LevelUpPreview(card), UpgradeType.LevelUp);
                else if (CanEvolveNow(card))
                    (preview, type) = (EvolutionPreview(card), UpgradeType.Evolution);
                else
                    going = false;
                yield return _cardInfoView.PlayUpdate(before, card, null, false, _isAcceleratedLevelUpping ? FastUpgradeSpeed : 1);
                UpdateCurrentPage();

                again = false;
                if (panel.Status == UpgradeSuggestionStatus.Accept)
                {
                    panel.ShowChange(card, preview, type, true);
                }
                else
                {
                    // The last argument says whether the panel goes back to waiting. Here it must
                    // not, or the hold would be forgotten before it is tested below.
                    panel.ShowChange(card, preview, type, false);
                    // Held on, the next step follows at once, but only after a step that changed the card: an evolution
                    // waits for a plain accept, and repeating it unchanged would never let a frame pass.
                    if (going && changed && panel.Status == UpgradeSuggestionStatus.AcceptHold && _isAcceleratedLevelUpping)
                        again = true;
                    else
                        panel.ShowChange(card, preview, type, true);
                }
            }
            while (again);
        }

        _collectionGO.Active = _buttonsGO.Active = true;
        panel.Owner.Destroy();
        // Has to be cleared with the panel destroyed, or the next question would pick up the dead
        // one.
        _upgradeConfirmPanel = null;
    }

    private UpgradeConfirmationPanel NewPanel()
    {
        var panel = UpgradeConfirmationPanel.Create();
        _upgradeConfirmPanelPivot.AddChild(panel.Owner);
        panel.Window = this;
        return panel;
    }

    /// <summary>
    /// Makes the same two tests as CanLevelUpNow but tells the player which failed; a missing
    /// profile counts as too few resources.
    /// </summary>
    private bool CanLevelUpWithMessages()
    {
        var card = _currentCard!;
        if (!Cards.CanLevelUp(card, MaxCardLevel, true))
        {
            Message("UI/Label/LevelUp", "UI/Label/Can't level up!");
            return false;
        }

        if (Profile?.Resources.IsEnough(Cards.GetLevelUpPrice(card, Profile.Talents)) != true)
        {
            MessageWindowHelper.ShowBuyResourcesDialog(Manager, Context?.Metagame);
            return false;
        }

        return true;
    }

    private IEnumerator Fusing()
    {
        for (var held = 0f; held < DelayBeforeHoldAction; held += GameTime.RealDelta)
        {
            if (!_isFuseButtonHold)
                yield break;
            yield return null;
        }

        // Catches a release during the last frame of the wait, which the loop leaves without
        // testing the flag again.
        if (!_isFuseButtonHold)
            yield break;
        _isAcceleratedFusing = true;
        // Asks silently, so running out of dust in mid-hold just ends the repeating.
        while (_isFuseButtonHold && CanRequestFuse(false))
        {
            Fuse(true);
            yield return Wait.RealSeconds(FuseRepeatSeconds);
        }
    }

    private void Fuse(bool acceleration)
    {
        if (!CanRequestFuse(true))
            return;
        var card = _currentCard!;
        // Read before FuseCard changes it, as the effect runs the bar from the old progress to the
        // new.
        var before = card.Progress;
        Profile!.FuseCard(card, 1);
        RefreshPage();
        _cardInfoView.Show(card);
        _cardInfoView.PlayFuseEffect(before, card.Progress, UpdateCardInfo, acceleration ? FastUpgradeSpeed : 1);
        // At its cap a card's bar is full and stays full, so a single fuse there says where the shards went.
        if (!acceleration && Cards.HasLevel(card) && card.Level >= Cards.GetMaxLevel(card, MaxCardLevel))
            Message("UI/Label/Fuse", Cards.MaxLevel(card) <= MaxCardLevel ? "UI/Message/FuseHeldForEvolution" : "UI/Message/FuseHeldForRank");
    }

    private bool CanRequestFuse(bool showMessage)
    {
        if (_currentCard is not { } card || Profile is not { } profile)
            return false;
        if (!Cards.CanFuse(card))
        {
            if (showMessage)
                Message("UI/Label/Fuse", "UI/Message/FuseError");
            return false;
        }

        // Each rarity is fused with its own dust, and a single unit is enough to go on.
        var dust = PlayerResourceTypeHelper.GetDustForRarity(card.Rarity);
        if (profile.Resources[dust] > 0)
            return true;
        if (showMessage)
        {
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize("UI/Label/Fuse") ?? "",
                Localization.LocalizeFormat("UI/Message/NotEnough", Localization.Localize(dust.ToString(), "Name")) ?? "");
        }

        return false;
    }

    /// <summary>
    /// Without a profile the whole conditional call is skipped, its arguments included, so reading
    /// Profile.Talents there cannot fail and the answer is no.
    /// </summary>
    private static bool CanLevelUpNow(ICard card) =>
        Cards.CanLevelUp(card, MaxCardLevel, true) && Profile?.Resources.IsEnough(Cards.GetLevelUpPrice(card, Profile.Talents)) == true;

    private static bool CanEvolveNow(ICard card) => Profile?.CanEvolveCard(card) == true;

    /// <summary>
    /// Raises a copy and not the owned card, so a refusal needs no undoing. The cache is cleared
    /// after the change, since values kept from before would belong to the old level.
    /// </summary>
    private static Card LevelUpPreview(ICard card)
    {
        var preview = (Card)card.Clone();
        preview.Level++;
        preview.ClearCache();
        return preview;
    }

    private static Card EvolutionPreview(ICard card)
    {
        var preview = (Card)card.Clone();
        preview.EvolutionLevel++;
        preview.ClearCache();
        return preview;
    }

    private void Message(string titleKey, string textKey) =>
        MessageWindowHelper.ShowMessage(Manager, Localization.Localize(titleKey) ?? "", Localization.Localize(textKey) ?? "");
}
