namespace RirazOvuviru;

/// <summary>Plays the quests' introduction story once the quests are open.</summary>
public sealed class TutorialQuestsOne : TutorialBlock
{
    public const string StoryKey = "MetaLevel1_5_4";

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        profile.ConditionsManager.IsConditionFulfilled("UnlockQuests");

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        yield return null;
        yield return MetaLessons.PlayStory(Manager.Hud, StoryKey);
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_quests_tutorial_watched");
    }
}

/// <summary>In the shop: the player takes the free daily chest, pressing where the lesson points.</summary>
public sealed class TutorialShopOne : TutorialBlock
{
    public static readonly string TargetLootboxKey = "DailyFreeChest";
    public const string RegistryKey = "Tutorial_Shop_1";

    // A chest already taken today would leave the lesson pointing at a sold-out tile; refusing keeps the lesson for
    // the next visit on which the chest is there to take.
    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        profile.ConditionsManager.IsConditionFulfilled("UnlockShop") && profile.Shop.CanBuy(TargetLootboxKey);

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        yield return null;
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ClickableArea.Active = false;
        popup.UpdateTextVisivility(false);
        var view = ShopWindowHelper.GetShop(Manager.Hud)?.GetShopItemViews().FirstOrDefault(item => item.Item?.Key == TargetLootboxKey);
        if (view is null)
        {
            popup.Close();
            yield break;
        }

        var card = (Element)view.Owner;
        Manager.HighlightUIElement(popup, card, true, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/Shop/Line1", TutorialAnchor.Top, null);
        yield return Manager.WaitTillTargetButtonClicked(popup, card, invisible: true);
        Manager.HighlightUIElement(popup, card, false, TutorialManager.HighlightOrder);
        popup.Tap = false;
        view.OnBuyClick();
        yield return null;

        var chest = WindowHelper.Get<BuyChestWindow>(Manager.Hud, UIWindowsLayerType.Modal, UIWindowType.BuyChest);
        if (chest is null)
        {
            popup.Close();
            yield break;
        }

        var dialog = (Element)chest.Owner;
        // Over the chest's dialog, which stands on a higher layer than the shop.
        var layer = ((Element)popup.Owner).Parent;
        var index = layer?.SiblingIndex ?? 0;
        if (layer is not null)
            layer.SiblingIndex = int.MaxValue;
        Manager.HighlightUIElement(popup, dialog, true, TutorialManager.HighlightOrder);
        popup.UpdateContent("ContextTutorial/Shop/Line2", TutorialAnchor.Top, null);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, BuyChestWindow.BuyButtonKey);

        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_shop_tutorial_watched");
        Manager.HighlightUIElement(popup, dialog, false, TutorialManager.HighlightOrder);
        popup.Tap = false;
        Core.PlayerProfile?.Registry.Add(RegistryKey, true);
        if (!chest.IsDestroyed)
            chest.OnBuyClick();
        if (layer is not null)
            layer.SiblingIndex = index;
        popup.Close();
    }
}

/// <summary>The trader's story, then each currency that the trader's wares are priced in, pointed at.</summary>
public sealed class TutorialTraderShop : TutorialBlock
{
    public const string TraderShopKey = "Trader";
    public readonly string StoryKey = "TraderTutorialStory1";
    public readonly string YellowPointPanelKey = "YellowPointsPanel";
    public readonly string HardModeCurrencyPanelKey = "HardModeCurrencyPanel";

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) =>
        profile.ConditionsManager.IsConditionFulfilled("UnlockShop");

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        yield return null;
        yield return MetaLessons.PlayStory(Manager.Hud, StoryKey);
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        // Only what the trader asks for is worth a word: a currency that no ware of his costs would send the player
        // looking for a price that is not there.
        if (Sells(PlayerResourceType.YellowPoint))
            yield return Explain(popup, YellowPointPanelKey, "Tutorial/Trader_Shop/Line2", nameof(PlayerResourceType.YellowPoint));
        if (Sells(PlayerResourceType.HardModeCurrency))
            yield return Explain(popup, HardModeCurrencyPanelKey, "Tutorial/Trader_Shop/Line3", nameof(PlayerResourceType.HardModeCurrency));
        popup.Close();
    }

    private static bool Sells(PlayerResourceType currency) =>
        ShopSettings.GetAllShopItemSetting().Any(item => item.ShopKey == TraderShopKey && item.Currency == currency);

    private IEnumerator Explain(TutorialWindow popup, string panelKey, string textKey, string icon)
    {
        if (Manager.GetElement(panelKey) is null)
            yield break;
        Manager.HighlightUIElement(popup, panelKey, true, false, TutorialManager.HighlightOrder);
        popup.UpdateContent(textKey, TutorialAnchor.Center, icon);
        yield return TutorialManager.WaitForAnyTap(popup);
        Manager.HighlightUIElement(popup, panelKey, false, false, TutorialManager.HighlightOrder);
        popup.Tap = false;
    }
}

/// <summary>In the talents: the first rank of tower damage, paid for by the lesson and bought by the player.</summary>
public sealed class TutorialTalentsOne : TutorialBlock
{
    public const string TalentKey = "TalentTowersDamage";
    public const string RegistryKey = "TutorialTalentNotification";
    public const string CustomNotification = "TalentsTutorial";
    private static readonly string[] DescriptionKeys = ["TalentDesc", "TalentDesc2", "TalentDesc4", "TalentDesc5", "BuyTalentButton"];

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) => TalentsSettings.GetTalentSetting(TalentKey) is not null;

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    /// <summary>
    /// The price of the rank the player is about to learn: the first for a new player, the next one for a player who
    /// learnt a rank while lessons were switched off, who could not otherwise press Learn as the lesson asks.
    /// </summary>
    public static int GiftFor(PlayerProfile profile, int firstPrice) =>
        profile.Talents.FirstOrDefault(talent => talent.Key == TalentKey) is { } talent && profile.Talents.CanUpTalent(talent.Key)
            ? talent.GetPriceValue(talent.NextRank)
            : firstPrice;

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile || TalentsSettings.GetTalentSetting(TalentKey) is not { Ranks: [var first, ..] })
            yield break;
        profile.Resources.AddResources([new PlayerResource(PlayerResourceType.SoftCurrency, GiftFor(profile, first.PriceValue))]);
        yield return null;

        var talents = TalentsWindowHelper.GetTalents(Manager.Hud);
        CreatePopup();
        if (Popup is not { } popup || talents?.GetTalentView(TalentKey) is not { } view)
        {
            Popup?.Close();
            yield break;
        }

        popup.Tap = false;
        popup.UpdateContent("ContextTutorial/Talents/Line1", TutorialAnchor.Top, null);
        popup.ShadowBackground(true);
        yield return TutorialManager.WaitForAnyTap(popup);

        var node = (Element)view.Owner;
        Manager.HighlightUIElement(popup, node, true, TutorialManager.HighlightOrder);
        Manager.UpdateTargetButtonArrow(popup, node.CanvasRect, true, true, new Vector2(0, -(75 + node.CanvasRect.Size.Y / 2)), 180, 0);
        popup.UpdateContent("ContextTutorial/Talents/Line2", TutorialAnchor.TopLeft, null);
        yield return Manager.WaitTillTargetButtonClicked(popup, node, invisible: true);

        popup.Tap = false;
        Manager.HighlightUIElement(popup, node, false, TutorialManager.HighlightOrder);
        if (view.Item is { } talent)
            talents.OnTalentClickEventForTutorial(talent);
        if (Manager.GetElement("CloseButton") is Selectable close)
            close.Interactable = false;
        popup.UpdateContent("ContextTutorial/Talents/Line3", TutorialAnchor.TopLeft, null);
        popup.ShadowBackground(false);
        yield return null;

        foreach (var key in DescriptionKeys)
            Manager.HighlightUIElement(popup, key, true, true, TutorialManager.HighlightOrder);
        var buy = BuyTalentWindowHelper.GetBuyTalent(Manager.Hud);
        yield return Manager.WaitTillTargetUIButtonClicked(popup, "BuyTalentButton");

        foreach (var key in DescriptionKeys)
            Manager.HighlightUIElement(popup, key, false, true, TutorialManager.HighlightOrder);
        if (Manager.GetElement("CloseButton") is Selectable closeAgain)
            closeAgain.Interactable = true;
        buy?.OnBuyClick();
        view.ShowBuyEffect();
        popup.Close();
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_special1_talents_tutorial_watched");
        profile.Registry.Add(RegistryKey, true);
        profile.VisualNotifications?.RemoveCustomNotification(NotificationHolderTag.MainTalentsButton, CustomNotification);
    }
}

/// <summary>Keeps a badge on the city's talents while a talent can be raised and paid for.</summary>
public sealed class TutorialTalentNotification : TutorialBlock
{
    public const string EXCLUDING_TUTORIAL = "Tutorial_Talents_1";

    public override bool CanStart(TutorialManager manager, PlayerProfile profile) => Show();

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public static bool Show()
    {
        if (Core.PlayerProfile is not { } profile || profile.Registry.Contains(EXCLUDING_TUTORIAL))
            return false;
        // The first talent that can be raised decides.
        return profile.Talents.FirstOrDefault(talent => profile.Talents.CanUpTalent(talent.Key)) is { } next && profile.Talents.IsEnoughForUpTalent(next);
    }

    public override IEnumerator PlayBlock()
    {
        var notifications = Core.PlayerProfile?.VisualNotifications;
        if (Show())
            notifications?.AddCustomNotification(NotificationHolderTag.MainTalentsButton, TutorialTalentsOne.CustomNotification);
        else
            notifications?.RemoveCustomNotification(NotificationHolderTag.MainTalentsButton, TutorialTalentsOne.CustomNotification);
        yield return null;
        MetaLessons.RefreshBadge(Manager, "TalentsButton");
    }
}

/// <summary>Gives the cards that its parameter names and shows them in the loot window.</summary>
public sealed class TutorialReward : TutorialBlock
{
    private string[] _cardKeys = [];
    private int[] _cardAmounts = [];

    public IReadOnlyList<(string Key, int Amount)> Cards => [.. _cardKeys.Zip(_cardAmounts)];

    /// <summary>Key, amount, key, amount; a key without an amount is left out, and so is an amount that is not a whole number.</summary>
    public override void ParseParameters(string s)
    {
        var parts = Keys(s);
        var (keys, amounts) = (new List<string>(), new List<int>());
        for (var i = 0; i + 1 < parts.Count; i += 2)
        {
            if (!int.TryParse(parts[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount))
            {
                Log.Error($"The reward lesson {Key} gives '{parts[i + 1]}' of {parts[i]}, which is not a whole number");
                continue;
            }

            keys.Add(parts[i]);
            amounts.Add(amount);
        }

        (_cardKeys, _cardAmounts) = ([.. keys], [.. amounts]);
    }

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (Core.PlayerProfile is not { } profile)
            yield break;
        var given = new List<ICard>();
        foreach (var (key, amount) in Cards)
        {
            if (RirazOvuviru.Cards.CreateCard(key, amount) is not { } card)
                continue;
            profile.Collection.AddCard(card);
            given.Add(card);
        }

        if (given.Count == 0)
            yield break;
        // The window says what the gift is for, from the lesson's own line.
        var loot = LootWindowHelper.ShowLoot(Manager.Hud, [.. given], Description);
        while (loot is { IsDestroyed: false })
            yield return null;
    }
}

/// <summary>What the meta-game's lessons share.</summary>
public static class MetaLessons
{
    /// <summary>Plays the story and waits until its window is gone; an unknown key goes on at once.</summary>
    public static IEnumerator PlayStory(UIWindowsManager? hud, string key)
    {
        var story = StoryWindowHelper.ShowStory(hud, key);
        while (story is { IsDestroyed: false, Shown: true })
            yield return null;
    }

    /// <summary>Redraws the badge under a registered control, when there is one.</summary>
    public static void RefreshBadge(TutorialManager manager, string elementKey)
    {
        if (manager.GetElement(elementKey) is { } element)
        {
            foreach (var widget in element.GetComponentsInChildren<NotificationWidget>())
                widget.UpdateView();
        }
    }
}
