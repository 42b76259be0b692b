using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

// The town's other doors, each opened by what a person taps and used by the window's own buttons: the mine, the
// festival's shop, a grind's briefing for its instant win or for buying off its recharge, and the random box and the
// chest shelf for what hard currency buys.
//
// The policy for hard currency: a reserve of HardReserve stays untouched. Above it, once a day, a recharge of a grind
// kind already beaten is bought off; and once a day, five spins of the random box on even days and a hero chest on
// odd days, each only when the spare covers it. Keys above KeyReserve (an event's keys, all of them) win up to two
// grinds instantly a day, of a kind already beaten in battle, the kind whose key the player holds most of first.
public sealed partial class SeasonPlayer
{
    private const int HardReserve = 100;
    private const int KeyReserve = 5;
    private const int InstantWinsADay = 2;

    // An event's keys open only its own raid, and only while it runs: none are kept back.
    private static int Reserve(PlayerResourceType key) => key == PlayerResourceType.EventKey ? 0 : KeyReserve;
    private const string SpinsItem = "RandomBoxCommonSpin5";
    private const string ChestItem = "ChestHeroShop";
    private const string SpinBox = "RandomBoxCommon";

    private void VisitTown(CityWindow town)
    {
        ClaimSpecialQuest(town);
        CollectMine(town);
        ShopAtEvents(town);
        BuyOffRecharge();
        for (var win = 0; win < InstantWinsADay; win++)
            WinInstantly();
        SpendHardCurrency(town);
    }

    // The special quests panel's claim button, once its quest is done; the loot that it opens is taken as any pop-up.
    private void ClaimSpecialQuest(CityWindow town)
    {
        var panel = town.SpecialQuestsPanel;
        if (!panel.Showing)
            return;
        _ledger.Meet(SeasonTable.Window, SeasonTable.SpecialQuestsPanel);
        if (panel.Quest is not { } quest || QuestView.Plain(quest.Status) != QuestStatus.Completed)
            return;
        if (!_hand.Press(panel.ClaimButton))
            panel.OnClaimClick();
        if (quest.Status != QuestStatus.RewardClaimed)
            return;
        _ledger.Meet(SeasonTable.Reward, "special quest");
        _ledger.Meet(SeasonTable.Quest, quest.QuestCondition.ToString());
        _hand.Settle();
    }

    // The mine building, then the mine window's collect button, whenever it lets the player collect.
    private void CollectMine(CityWindow town)
    {
        if (!Opens(CityBuildingKey.Mine) || Profile.Mines.GetMine(CityWindow.MineKey) is not { } mine || !mine.CanCollectRewards())
            return;
        var early = mine.Status.Is(MineStatus.Active);
        var deadline = mine.State.Deadline;
        Visit(() => town.OnBuildingTap(CityBuildingKey.Mine), () =>
        {
            if (MineWindowHelper.GetMine(_hand.Hud) is not { } window)
                return;
            if (!_hand.Press(window.CollectButton))
                window.CollectRewards();
            _hand.Settle();
        });
        // A collection starts the next cycle, which moves the deadline on.
        if (mine.State.Deadline == deadline)
            return;
        _ledger.Meet(SeasonTable.Reward, "mine");
        if (early)
            _ledger.Meet(SeasonTable.Reward, "mine collected early");
    }

    // The event's button on the side panel, then its window's goods: each that the event's coins pay for, cheapest
    // first, one of each a visit; the coins buy nothing else.
    private void ShopAtEvents(CityWindow town)
    {
        foreach (var view in town.GameEventPanel.Views.Where(view => view.GameEvent is { Active: true }).ToList())
        {
            var gameEvent = view.GameEvent!;
            if (!Profile.Shop.Any(item => item.Category == gameEvent.ShopCategory && Affordable(item)))
                continue;
            Visit(() =>
            {
                if (!_hand.Press(view.Button))
                    GameEventWindowHelper.ShowGameEvent(_hand.Hud, _hand.Metagame, gameEvent);
            }, () =>
            {
                if (GameEventWindowHelper.GetGameEvent(_hand.Hud) is not { } window)
                    return;
                foreach (var item in window.Items.OrderBy(item => item.Price).ThenBy(item => item.Key, StringComparer.Ordinal).ToList())
                {
                    if (!Affordable(item))
                        continue;
                    var before = Profile.Resources[item.Currency];
                    window.OnBuyClick(item);
                    // The purchase dialog's buy button, then the loot window's.
                    _hand.Settle();
                    if (Profile.Resources[item.Currency] < before)
                        _ledger.Meet(SeasonTable.Spent, "event goods");
                }
            });
        }
    }

    private static bool Affordable(IShopItem item) =>
        (item.Status & ~ShopItemStatus.NotSeen) == ShopItemStatus.Active && item.Currency is not (PlayerResourceType.RealCurrency or PlayerResourceType.None)
        && item.Price > 0 && Profile.Shop.CanBuy(item.Key) && Profile.Resources[item.Currency] >= item.Price;

    // The briefing of a recharging grind: its enter button opens the buy-timer dialog, whose buy button ends the wait.
    private void BuyOffRecharge()
    {
        if (_ledger.Mark("recharge bought") == _day || _hand.Hud is not { } hud)
            return;
        var now = GameTime.UtcNow.Ticks;
        var offer = Profile.Map.GetCurrentGrinds()
            .Where(grind => grind is { IsRecharging: true, Completed: false, IsTimed: false, RechargeTimer: not null } && grind.Type != MapLevelType.EndlessTower
                && (Building(grind.Type) is not { } building || Opens(building)) && _ledger.Met(SeasonTable.Mode, SeasonTable.ModeName(grind.Type)))
            .Select(grind => (Grind: grind, Item: Profile.Shop.GetItem(grind.RechargeTimer!.Key)))
            .Where(pair => pair.Item is { Currency: PlayerResourceType.HardCurrency })
            .Select(pair => (pair.Grind, Price: BuyTimerWindow.PriceFor(pair.Grind.RechargeTimer!, pair.Item!.Price, now)))
            .Where(pair => pair.Price <= Profile.Resources[PlayerResourceType.HardCurrency] - HardReserve)
            .OrderBy(pair => pair.Price).ThenBy(pair => pair.Grind.Id).Select(pair => pair.Grind).FirstOrDefault();
        if (offer is null)
            return;
        Visit(() => LevelBriefingWindowHelper.ShowLevelBriefing(hud, _hand.Metagame, offer), () =>
        {
            if (LevelBriefingWindowHelper.GetLevelBriefing(hud) is not { } briefing)
                return;
            if (!_hand.Press(briefing.EnterButton))
                briefing.OnEnterClick();
            _season.RunFrames(2);
            _hand.Look();
            if (BuyTimerWindowHelper.GetBuyTimer(hud) is not { } dialog)
                return;
            if (!_hand.Press(dialog.BuyButton))
                dialog.OnBuyClick();
            // The grind is fought later in the evening, from its briefing, as the grinds on offer are.
            _hand.Settle(under: briefing);
        });
        if (offer.IsRecharging)
            return;
        _ledger.Meet(SeasonTable.Spent, "recharge bought off");
        _ledger.SetMark("recharge bought", _day);
    }

    // The briefing's win button spends the grind's key and wins it without a battle.
    private void WinInstantly()
    {
        if (_ledger.Mark("instant win day") != _day)
        {
            _ledger.SetMark("instant win day", _day);
            _ledger.SetMark("instant wins", 0);
        }
        if (_ledger.Mark("instant wins") >= InstantWinsADay || _hand.Hud is not { } hud)
            return;
        var grind = Profile.Map.GetCurrentGrinds()
            .Where(grind => grind is { Completed: false, IsRecharging: false, IsTimed: false } && grind.Type is not (MapLevelType.EndlessTower or MapLevelType.GrindEternalBoss)
                && (Building(grind.Type) is not { } building || Opens(building)) && _ledger.Met(SeasonTable.Mode, SeasonTable.ModeName(grind.Type))
                && WinKey(grind.Type) is { } key && Profile.Resources[key] > Reserve(key))
            .OrderByDescending(grind => Profile.Resources[WinKey(grind.Type)!.Value]).ThenBy(grind => grind.Id).FirstOrDefault();
        if (grind is null || WinKey(grind.Type) is not { } winKey)
            return;
        var keys = Profile.Resources[winKey];
        Visit(() => LevelBriefingWindowHelper.ShowLevelBriefing(hud, _hand.Metagame, grind), () =>
        {
            if (LevelBriefingWindowHelper.GetLevelBriefing(hud) is not { } briefing)
                return;
            if (!_hand.Press(briefing.WinButton))
                briefing.OnWinClick();
            // The victory window that the win opens, taken by its button.
            _hand.Settle();
        });
        if (Profile.Resources[winKey] >= keys)
            return;
        _ledger.Meet(SeasonTable.Spent, "instant win");
        _ledger.SetMark("instant wins", _ledger.Mark("instant wins") + 1);
    }

    private static PlayerResourceType? WinKey(MapLevelType type) =>
        GrindsSetting.GetGrindSetting(type) is { } category && Cards.GetCardSetting(category.WinKeyType) is { ResourceType: not PlayerResourceType.None } key
            ? key.ResourceType
            : null;

    // Five spins bought in the random box's window, or a hero chest bought from the shop's chest shelf.
    private void SpendHardCurrency(CityWindow town)
    {
        if (_ledger.Mark("hard currency spent") == _day || !Unlocked(UnlockShop) || _hand.Hud is not { } hud)
            return;
        var key = _day % 2 == 0 ? SpinsItem : ChestItem;
        if (Profile.Shop.GetItem(key) is not { } item || !Affordable(item) || item.Currency != PlayerResourceType.HardCurrency
            || item.Price > Profile.Resources[PlayerResourceType.HardCurrency] - HardReserve)
            return;
        var before = Profile.Resources[PlayerResourceType.HardCurrency];
        if (key == SpinsItem)
        {
            if (Profile.Gacha.GetRandomBox(SpinBox) is not { } box)
                return;
            Visit(() => RandomBoxWindowHelper.ShowRandomBox(hud, _hand.Metagame, box), () =>
            {
                if (RandomBoxWindowHelper.GetRandomBox(hud) is { Box: not null } window)
                    window.BuySpin(box, key);
            });
        }
        else
        {
            Visit(() => town.OnLootboxClick(), () =>
            {
                if (ShopWindowHelper.GetShop(hud) is not { } shop)
                    return;
                shop.OnItemClickEvent(item);
                // The chest's purchase dialog, then the chest room's loot.
                _hand.Settle();
            });
        }
        if (Profile.Resources[PlayerResourceType.HardCurrency] >= before)
            return;
        _ledger.Meet(SeasonTable.Spent, key == SpinsItem ? "spins bought" : "chest bought");
        _ledger.SetMark("hard currency spent", _day);
    }

    /// <summary>
    /// The ordeal pays each level that its boss was driven to; a level with a chest pays the chest. The boss starts at
    /// level one and comes back a level up each time it falls, so a battle in which it fell k times reached level k + 1
    /// (and one in which it never fell, level 0). The game keeps the best level reached, which this must agree with.
    /// </summary>
    private void NoteOrdealChests()
    {
        var seen = _ledger.Mark("battles seen");
        foreach (var battle in _season.Played.Skip(seen).Where(battle => battle.Type == nameof(MapLevelType.GrindEternalBoss)))
        {
            var reached = battle.Outcome.Kills == 0 ? 0 : battle.Outcome.Kills + 1;
            _ledger.SetMark("ordeal best", Math.Max(reached, _ledger.Mark("ordeal best")));
            if (Enumerable.Range(0, reached + 1).Any(level => LootSettings.GetEternalBossRewardKey(level).ChestKey is { Length: > 0 }))
                _ledger.Meet(SeasonTable.Reward, "ordeal chest");
        }
        _ledger.SetMark("battles seen", _season.Played.Count);
        if (_ledger.Mark("ordeal best") is > 0 and var best && Prefs.GetInt(s_complete_ordeal.BestLevelKey, 0) != best)
            _season.Faults.Add($"day {_day}: the ordeal's best level is {Prefs.GetInt(s_complete_ordeal.BestLevelKey, 0)}, but its battles counted to {best}");
    }
}
