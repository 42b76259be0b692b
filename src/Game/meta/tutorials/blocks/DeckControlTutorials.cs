/*
 * Runs four deck-choice lessons on the steps of DeckControlTutorial. Where Start is overridden, it
 * first clears deck slots, so that there is a card to place and room for it. PlayBlock then opens
 * the popup, sets the words for a step and yields PickCard or PutInto, which wait for the press
 * and carry it out. A missing card or slot raises Stopped and closes the popup, so the coroutine
 * has to end there. StartBattle comes last, as it starts the battle and closes the popup itself.
 */
namespace RirazOvuviru;

/// <summary>Before the ford: the creeps of the level, then the anti-air tower and the fireball into the decks.</summary>
public sealed class TutorialDeckControlTwo : DeckControlTutorial
{
    private const string TARGET_CARD_KEY = "TowerAntiAir";
    private const string TARGET_CARD_KEY2 = "MagicFireball";

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        if (Core.PlayerProfile?.Collection is not { } collection)
            return;
        collection.ClearDeckSlot(TARGET_CARD_KEY, DeckType.Towers);
        // Cleared by index, not by key: whatever spell sits in slot 0 makes room for the fireball.
        collection.ClearDeckSlot(DeckType.Magic, 0);
    }

    public override IEnumerator PlayBlock()
    {
        Open();
        // The pointer is placed once: over the creeps where they stand once the deck screen has eased in.
        yield return Wait.RealSeconds(Theme.AppearSeconds + 0.05f);
        // This first step asks for no press: the creeps stay highlighted until a tap anywhere.
        // Without an ArrowPoint the words still come, but no pointer is placed.
        Manager.HighlightUIElement(Popup, "EnemyPanel", true, false, TutorialManager.HighlightOrder);
        // From above: the start button sits just below the creeps, and this screen has no bar along its top.
        if (Manager.Hud?.GetGraphicElement("EnemyPanel")?.ArrowPoint is { } creeps)
            Manager.UpdateTargetButtonArrow(Popup, creeps.CanvasRect, true, false,
                new Vector2(0, -(12 + (creeps.CanvasRect.Size.Y + TutorialWindow.ArrowSize) / 2)), 180, 0);
        Text("ContextTutorial/EnemyPanel/Line1", TutorialAnchor.Center);
        yield return TutorialManager.WaitForAnyTap(Popup);

        Manager.HighlightUIElement(Popup, "EnemyPanel", false, false, TutorialManager.HighlightOrder);
        Text("ContextTutorial/EnemyPanel/Line2", TutorialAnchor.TopRight);
        yield return PickCard(TARGET_CARD_KEY);
        // The base's Stop is an iterator too, so Stopped is raised only once the yield above has
        // run it; a test before that would miss an absent card.
        if (Stopped)
            yield break;

        Text("ContextTutorial/EnemyPanel/Line3", TutorialAnchor.TopRight);
        // The slot is looked up only after the card has been pressed; a null one makes PutInto
        // stop the lesson.
        yield return PutInto(Window is { } window ? TutorialManager.GetFreeSlot(window) : null);
        if (Stopped)
            yield break;

        Text("ContextTutorial/EnemyPanel/Line4", TutorialAnchor.Center);
        Manager.HighlightUIElement(Popup, "MagicButton", true, true, TutorialManager.HighlightOrder);
        yield return Manager.WaitTillTargetUIButtonClicked(Popup, "MagicButton");
        Manager.HighlightUIElement(Popup, "MagicButton", false, false, TutorialManager.HighlightOrder);

        // The target took the press meant for the tab, so the lesson switches the page itself. The
        // frame waited below lets the new page's row be laid out before its cards are used.
        if (Window?.Pages.FirstOrDefault(page => page.Category == "Magic") is { } magic)
            magic.Tab.IsOn = true;
        Text("ContextTutorial/EnemyPanel/Line5", TutorialAnchor.TopRight);
        yield return null;

        // Makes the lookup of PickCard ahead of it, so that an absent fireball is logged before
        // the popup closes.
        if (Window is not { } deck || Manager.SelectCardViewInCollection(Popup, deck, "", TARGET_CARD_KEY2) is null)
        {
            Log.Warning("No card found. Tutorial is stopping");
            Close();
            yield break;
        }
        yield return PickCard(TARGET_CARD_KEY2);

        Text("ContextTutorial/EnemyPanel/Line6", TutorialAnchor.TopRight);
        yield return PutInto(Window is { } spells ? TutorialManager.GetFreeSlot(spells) : null);
        if (Stopped)
            yield break;

        Text("ContextTutorial/EnemyPanel/Line7", TutorialAnchor.Center);
        yield return StartBattle();
    }
}

/// <summary>Before the stone circle: the new astral tower into a free slot.</summary>
public sealed class TutorialDeckControlThree : DeckControlTutorial
{
    private const string TARGET_CARD_KEY = "TowerAstral";

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        // A player who already has the astral tower in the deck loses it here, so that picking and
        // placing it is still left to do.
        Core.PlayerProfile?.Collection.ClearDeckSlot(TARGET_CARD_KEY, DeckType.Towers);
    }

    public override IEnumerator PlayBlock()
    {
        Open();
        Text("ContextTutorial/AstralTutorial/Line1", TutorialAnchor.TopRight);
        yield return PickCard(TARGET_CARD_KEY);
        if (Stopped)
            yield break;

        Text("ContextTutorial/AstralTutorial/Line2", TutorialAnchor.TopLeft);
        yield return PutInto(Window is { } window ? TutorialManager.GetFreeSlot(window) : null);
        if (Stopped)
            yield break;

        Text("ContextTutorial/AstralTutorial/Line3", TutorialAnchor.TopRight);
        yield return StartBattle();
    }
}

/// <summary>Before the cliff pass: the mortar takes the anti-air tower's slot.</summary>
public sealed class TutorialDeckControlFour : DeckControlTutorial
{
    private const string TARGET_CARD_KEY = "TowerMortar";
    private const string REMOVE_CARD_KEY = "TowerAntiAir";

    public override IEnumerator PlayBlock()
    {
        Open();
        // A player who has put the mortar in already is only shown the start.
        if (Window is { } ready && TutorialManager.GetCardSlot(ready, TARGET_CARD_KEY) is not null)
        {
            Text("ContextTutorial/MortarTutorial/Line3", TutorialAnchor.TopRight);
            yield return StartBattle();
            yield break;
        }

        Text("ContextTutorial/MortarTutorial/Line1", TutorialAnchor.TopRight);
        yield return PickCard(TARGET_CARD_KEY);
        if (Stopped)
            yield break;

        Text("ContextTutorial/MortarTutorial/Line2", TutorialAnchor.TopRight);
        // Asks for the slot that holds the anti-air tower, not for a free one, so the swap also
        // works on a full deck; a deck without that tower gives null and the lesson ends.
        yield return PutInto(Window is { } window ? TutorialManager.GetCardSlot(window, REMOVE_CARD_KEY) : null);
        if (Stopped)
            yield break;

        Text("ContextTutorial/MortarTutorial/Line3", TutorialAnchor.TopRight);
        yield return StartBattle();
    }
}

/// <summary>Before the boss: only the start.</summary>
public sealed class TutorialDeckControlSix : DeckControlTutorial
{
    public override IEnumerator PlayBlock()
    {
        Open();
        // No card or slot is needed before this, so there is no Stopped to test.
        yield return StartBattle();
    }
}
