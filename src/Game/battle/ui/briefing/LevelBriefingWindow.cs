/*
 * Shows a level before it is fought, either from the map or for a dungeon tile, and the context
 * decides which. OnShow fills the window once, then splits on _isGrind: generated levels go
 * through ShowGrindParams, story levels through ShowLoot and ShowStoryParams. After that OnUpdate
 * compares version counters of the map and the timers with cached copies and redraws the enter
 * button only when one has moved. Entering either starts the battle through the metagame or
 * confirms the dungeon's waiting request, and OnClose stops the countdown and ends the request's
 * wait.
 */
using System.Globalization;
using RirazOvuviru.Client;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// What a level is before the player fights it: its name, difficulty, description, the enemies' picture, stars won,
/// the cards it strengthens and what it can give. It enters the battle, and wins a generated level at once for a key.
/// </summary>
public sealed partial class LevelBriefingWindow : UIWindow<LevelBriefingWindowContext>
{
    /// <summary>
    /// Key of the saved highest boss level. EternalBossPreview reads a missing entry as 0, so
    /// renaming the key would make saved progress look like none.
    /// </summary>
    public const string MaxGrindBossLvlKey = "MaxGrindBossLvl";
    public const string CreepLevelText = "UI/Label/CreepLevel";
    public const string WinButtonKey = "GrindWinButton";

    /// <summary>
    /// Versions last drawn by OnUpdate. OnShow does not set them, so the first update after opening
    /// may draw the button state once more.
    /// </summary>
    private int _cachedTimersVersion;
    private int _cachedGrindsVersion;
    private int _cachedStoryLevelsVersion;
    private bool _isGrind;
    private GrindLevel? _grind;
    private Dictionary<string, CardInfoWindow.EntityModifierData> _modifiersDataByEntityKey = [];
    /// <summary>
    /// The running countdown, if any. UpdateGrindEnterButton stops it before starting another, so
    /// two routines do not write to the same labels.
    /// </summary>
    private Routine? _rechargeCoroutine;

    public IMapLevel? Level => Context?.Level;

    public IReadOnlyDictionary<string, CardInfoWindow.EntityModifierData> ModifiersData => _modifiersDataByEntityKey;

    /// <summary>
    /// A recharging level with a timer is not entered: the click offers to buy the timer off if the
    /// shop sells it, and does nothing otherwise.
    /// </summary>
    public void OnEnterClick()
    {
        var context = Context!;
        if (_isGrind)
        {
            _grind = context.Level as GrindLevel;
            if (_grind is { IsRecharging: true, RechargeTimer: { } timer })
            {
                if (Core.PlayerProfile?.Shop.GetItem(timer.Key) is not null)
                    BuyTimerWindowHelper.ShowBuyTimer(Manager, timer, null);
                return;
            }
        }

        if (context.Contexts is not { } contexts)
        {
            StartLevel();
            return;
        }

        // The dungeon's systems enter the tile's battle once the request is confirmed; the window stays open.
        if (contexts.input.GetEntityWithId(context.InputEntityId) is { } request)
        {
            request.isWaiting = false;
            request.isConfirm = true;
        }
    }

    /// <summary>
    /// AutoWin decides whether the win is granted; on refusal the window stays open and unchanged.
    /// On success the victory window gets the reward before this one closes.
    /// </summary>
    public void OnWinClick()
    {
        if (Core.PlayerProfile is not { } profile || !profile.AutoWin(Context!.Level.Key, out var reward))
            return;
        GameVictoryWindowHelper.ShowModalGameVictory(Manager, null, reward, isAutoWin: true);
        Close();
    }

    public void OnCloseClick() => Close();

    /// <summary>For a tutorial's script: wins on the next frame.</summary>
    public IEnumerator DelayedWinClick()
    {
        yield return null;
        OnWinClick();
    }

    /// <summary>
    /// Checks only the guest limit; recharging is checked in OnEnterClick, so a direct caller
    /// passes that by. Without a metagame nothing is entered.
    /// </summary>
    public void StartLevel()
    {
        var level = Context!.Level;
        if (Content.Load<GuestSetting>(GuestSetting.DefaultPath) is { } guests && guests.IsLimited(ConfigClient.USER_GRADE, level.Key))
        {
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize("Warning"), Localization.Localize("Guest/Warning/StoryLimit"));
            return;
        }

        Context.Metagame?.EnterBattle(level, canSelectDeck: true);
    }

    /// <summary>A chest opens its contents; any other card its information.</summary>
    public void LootPreview(ICard card)
    {
        if (card.CardType == CardType.LootBox)
            BuyChestWindowHelper.ShowChestContent(Manager, card, null, -1);
        else
            CardInfoWindowHelper.ShowCardInfo(Manager, card);
    }

    protected override void OnShow()
    {
        var level = Context!.Level;
        // Set first, because the stars, the keys, the trigger and later OnUpdate and OnEnterClick
        // branch on it.
        _isGrind = !MapLevelTypeHelper.IsStory(level.Type);
        _levelName.Text = level.Name ?? level.Key;
        _difficultyTitleLabel.Text = Localization.Localize(CreepLevelText);
        // Must come before ShowGrindParams, which for the eternal boss overwrites both difficulty
        // labels with the highest level reached.
        _difficultyDescriptionLabel.Text = level.Difficulty.ToString(CultureInfo.InvariantCulture);
        _levelDescriptionLabel.Text = level.Description ?? "";
        var scenario = level.GetScenario();
        ShowBuffs(scenario);
        // The endless road starts afresh after every win, so its stars are never kept: an empty row would only read as
        // stars still to earn.
        _starsContainer.Active = !_isGrind && level.Type != MapLevelType.StoryEndless;
        // Only a first guess for generated levels: ShowGrindParams hides both again when the
        // level's kind has no settings or no key card.
        _winButton.Active = _leftKeyAmountLabel.Active = _isGrind;
        _lockedStateGo.Active = false;
        // With 2 stars won, indexes 0 and 1 light up and the rest go dark.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Active = i < level.Stars;
        _levelArt.Sprite = LevelArt(level, scenario);

        if (_isGrind)
        {
            _grind = level as GrindLevel;
            ShowGrindParams(scenario);
        }
        else
        {
            ShowLoot(RewardPreview(level));
            ShowStoryParams();
        }

        // Runs last, so that a routine started by the trigger finds the window filled in. Story
        // levels each have a trigger of their own, while generated ones share one.
        var trigger = _isGrind ? "Briefing_grind" : "Briefing_story_" + level.Key;
        if (Core.PlayerProfile?.TriggerManager.ProcessTrigger(TriggerType.OpenWindow, trigger) is { } routine)
            StartRoutine(routine);
    }

    /// <summary>
    /// Clears isWaiting without setting isConfirm, so closing without entering ends the request
    /// unconfirmed. After OnEnterClick has confirmed it, this changes nothing more.
    /// </summary>
    protected override void OnClose()
    {
        _rechargeCoroutine?.Stop();
        if (Context is { Contexts: { } contexts } context && contexts.input.GetEntityWithId(context.InputEntityId) is { } request)
            request.isWaiting = false;
    }

    protected override void OnUpdate()
    {
        if (Context is not { } context || Core.PlayerProfile is not { } profile)
            return;
        var map = profile.Map;
        if (_isGrind)
        {
            // Besides saving work, this return keeps the countdown alive: UpdateGrindEnterButton
            // restarts the routine each time it is called.
            if (_cachedGrindsVersion == map.GrindsVersion && _cachedTimersVersion == profile.Timers.Version)
                return;
            // A level completed while its briefing is open, for example by an instant win, has
            // nothing left to enter.
            if (_grind is { Completed: true })
            {
                Close();
                return;
            }

            (_cachedGrindsVersion, _cachedTimersVersion) = (map.GrindsVersion, profile.Timers.Version);
            if (_grind is not null)
                UpdateGrindEnterButton(_grind);
            return;
        }

        // The countdown text changes with the clock, not with a version, so it is written on each
        // update, before the version check.
        if (context.Level.IsTimed)
            _rechargeTimerLabel.Text = TimeSpan.FromTicks(profile.Data.NextLevelOpenTicks - GameTime.UtcNow.Ticks).ToTimerString(showSeconds: true);
        if (_cachedStoryLevelsVersion != map.StoryLevelsVersion)
        {
            _cachedStoryLevelsVersion = map.StoryLevelsVersion;
            ShowStoryParams();
        }
    }

    private void ShowBuffs(GameScenario? scenario)
    {
        // The dictionary and the list pass through the same filter in LevelBuffs, so a listed buff
        // has its modifier in the dictionary.
        _modifiersDataByEntityKey = LevelBuffs.ModifierDictionary(scenario);
        var buffs = LevelBuffs.Entities(scenario);
        _buffsPanel.Active = buffs.Count > 0;
        // Removed before it is added again below, so showing the window repeatedly does not make
        // one click open several card windows.
        _buffedCards.ItemClickEvent -= OnBuffClick;
        if (buffs.Count == 0)
            return;
        _buffedCards.Show(buffs);
        _buffedCards.ItemClickEvent += OnBuffClick;
    }

    private void OnBuffClick(SpawnEntitySetting? entity)
    {
        if (entity is null || LevelBuffs.Row(entity, CustomDataKey.CardKey)?.StringParam is not { } key)
            return;
        var data = _modifiersDataByEntityKey.GetValueOrDefault(key);
        // Information opens only for a card in the player's collection; a click on another buffed
        // card does nothing.
        if (Core.PlayerProfile?.Collection.FirstOrDefault(card => card.Key == key) is { } card)
            CardInfoWindowHelper.ShowCardInfo(Manager, card, null, [data]);
    }

    /// <summary>
    /// A timed level shows its countdown in place of the enter label. A level that is neither timed
    /// nor accessible shows neither, only a disabled button.
    /// </summary>
    private void ShowStoryParams()
    {
        var level = Context!.Level;
        var enterable = level.Accessible && !level.IsTimed;
        _enterButton.Interactable = enterable;
        _enterLabel.Active = enterable;
        _rechargeTimerLabel.Active = level.IsTimed;
        _rechargePrice.Owner.Active = false;
    }

    private void ShowGrindParams(GameScenario? scenario)
    {
        var level = Context!.Level;
        var preview = RewardPreview(level);
        // The call also rewrites the difficulty and reward titles, so it is more than a different
        // list of rewards.
        if (level.Type == MapLevelType.GrindEternalBoss)
            preview = EternalBossPreview(level, scenario);
        ShowLoot(preview);

        if (GrindsSetting.GetGrindSetting(level.Type) is not { } category || Cards.GetCardSetting(category.WinKeyType) is not { } keyCard)
        {
            _winButton.Active = _leftKeyAmountLabel.Active = false;
            return;
        }

        _leftKeyAmountLabel.Active = true;
        _winKeyIcon.Sprite = GameArt.Cards[keyCard.Icon];
        // Without a profile the count is 0, which disables the win button.
        var held = Core.PlayerProfile?.Resources[keyCard.ResourceType] ?? 0;
        _leftKeyAmountLabel.Text = Localization.LocalizeFormat("UI/Briefing/KeysHeld", held) ?? "";
        _winButton.Interactable = held >= 1;
        if (_grind is not null)
            UpdateGrindEnterButton(_grind);
    }

    /// <summary>
    /// Lists the rewards of all boss levels up to the next one and titles them with that boss's
    /// health.
    /// </summary>
    private List<CardLootPreview> EternalBossPreview(IMapLevel level, GameScenario? scenario)
    {
        var max = Prefs.GetInt(MaxGrindBossLvlKey, 0);
        _difficultyTitleLabel.Text = Localization.Localize("UI/Label/MaxBossLevel");
        _difficultyDescriptionLabel.Text = max.ToString();
        float health = 0;
        foreach (var item in (scenario?.Waves ?? []).SelectMany(wave => wave.Items ?? []))
        {
            // Health doubles per level beaten: with a base of 1000 and a highest level of 3, the
            // title shows 8000 for boss 4. If several bosses are listed the last one counts, and
            // with none the health stays 0.
            if (SettingsStorage.GetEntitySetting(item.EntityKey) is { MainModifiers: { } main } setting && setting.Flags.HasFlag(EntityFlags.Boss))
                health = main.MaxHp * MathF.Pow(2, max);
        }

        _rewardTitleLabel.Text = Localization.LocalizeFormat("UI/Label/NextBossReward", health.ToString(CultureInfo.InvariantCulture), max + 1);
        // Runs from the next boss down to 0: a highest level of 3 gives 4, 3, 2, 1, 0.
        var keys = Enumerable.Range(0, max + 2).Reverse().Select(bossLevel => LootSettings.GetEternalBossRewardKey(bossLevel).RewardKey ?? "").ToArray();
        var rows = new List<CardLootPreview>();
        Core.PlayerProfile?.LootManager.GenerateLootPreview(level.Difficulty, keys, rows, 1);
        // The sort is stable, so the second ordering leads: rows go by rarity, and chance decides
        // only among equal rarities. Rows without a card count as -1.
        return [.. rows.OrderByDescending(row => row.Chance)
            .OrderByDescending(row => CardOf(row) is { } card ? (int)card.Rarity : -1)];
    }

    private void UpdateGrindEnterButton(GrindLevel grind)
    {
        // Disabled here while recharging, but RechargeCountdown enables it again if the shop sells
        // the timer, since the click then leads to the purchase.
        _enterButton.Interactable = !grind.IsRecharging;
        _lockedStateGo.Active = grind.HasActivityDuration || grind.IsRecharging;
        _enterLabel.Active = !grind.IsRecharging;
        _rechargeCoroutine?.Stop();
        _rechargeCoroutine = null;
        if (grind.IsRecharging && grind.RechargeTimer is { } timer)
            _rechargeCoroutine = StartRoutine(RechargeCountdown(timer));
        else
            HideRecharge();
    }

    /// <summary>
    /// Ends when the profile no longer holds the timer or its deadline passes. The price is worked
    /// out anew each second from the time left. The enter button is not reset here; that happens
    /// when OnUpdate sees a version change.
    /// </summary>
    private IEnumerator RechargeCountdown(IGameTimer timer)
    {
        var item = Core.PlayerProfile?.Shop.GetItem(timer.Key);
        _rechargePrice.Owner.Active = item is not null;
        _rechargeTimerLabel.Active = true;
        _enterButton.Interactable = item is not null;
        while (Core.PlayerProfile?.Timers.GetTimerById(timer.Id) is not null && GameTime.UtcNow.Ticks < timer.Deadline)
        {
            var left = timer.Deadline - GameTime.UtcNow.Ticks;
            _rechargeTimerLabel.Text = TimeSpan.FromTicks(left).ToTimerString(showSeconds: false);
            if (item is not null)
                _rechargePrice.Show(item.Currency, BuyTimerWindow.PriceFor(timer, item.Price, GameTime.UtcNow.Ticks));
            yield return Wait.RealSeconds(1);
        }

        // A recharge that ran out or was bought off leaves no stale countdown or price behind.
        HideRecharge();
    }

    private void HideRecharge()
    {
        // Timed story levels use the same label for their own countdown, so it is hidden only for
        // levels that are not timed.
        _rechargeTimerLabel.Active = Context?.Level.IsTimed == true;
        _rechargePrice.Owner.Active = false;
    }

    private static List<CardLootPreview> RewardPreview(IMapLevel level) =>
        Core.PlayerProfile?.LootManager is { } loot ? LevelRewardPreview.For(loot, level) : [];

    /// <summary>
    /// Created on first use and kept on the row, so sorting and later readers share one card. The
    /// amount is at least 1, even for a row whose maximum is 0.
    /// </summary>
    private static ICard? CardOf(CardLootPreview row) => row.Card ??= Cards.CreateCard(row.Key, Math.Max(1, row.AmountMax));

    /// <summary>
    /// The level's own art, else its kind's (each grind kind has a picture of its own, as their generated waves are
    /// much alike), or else the picture of its lead creep.
    /// </summary>
    private static Sprite? LevelArt(IMapLevel level, GameScenario? scenario)
    {
        // Art that is named but has no picture falls through to the next choice instead of leaving
        // the window blank.
        if (level.Art is { Length: > 0 } art && GameArt.Cards[art] is { } own)
            return own;
        var kind = level.Type == MapLevelType.GrindBuff2 ? MapLevelType.GrindBuff : level.Type;
        if (!MapLevelTypeHelper.IsStory(level.Type) && GameArt.Cards[kind.ToString()] is { } kindArt)
            return kindArt;
        return LeadCreep(level, scenario) is { } key ? GameArt.Cards[key.ToString()] : null;
    }

    /// <summary>
    /// The creep a level is about: its boss, else the toughest of the kinds that the chapter's earlier levels did not send,
    /// else the toughest of all. So the ford shows its wyverns and the raiders' camp its chief.
    /// </summary>
    public static EntityKey? LeadCreep(IMapLevel level, GameScenario? scenario)
    {
        // Creeps without settings are dropped here, which is what allows the null-forgiving lookup
        // below.
        var enemies = scenario?.GetAllEnemies().Distinct().Where(key => SettingsStorage.GetEntitySetting(key) is not null).ToList() ?? [];
        if (enemies.Count == 0)
            return null;
        var bosses = enemies.Where(key => SettingsStorage.GetEntitySetting(key)!.Flags.HasFlag(EntityFlags.Boss)).ToList();
        if (bosses.Count > 0)
            return bosses.OrderByDescending(Toughness).First();
        var seen = EarlierEnemies(level);
        var fresh = enemies.Where(key => !seen.Contains(key)).ToList();
        // If a 300-health creep was already met and a 100-health one is new, the new one wins. On
        // equal health the one listed first is taken.
        return (fresh.Count > 0 ? fresh : enemies).OrderByDescending(Toughness).First();
    }

    /// <summary>
    /// Creeps without main modifiers count as 0 and so lose to any with health.
    /// </summary>
    private static float Toughness(EntityKey key) => SettingsStorage.GetEntitySetting(key)?.MainModifiers is { } main ? (float)main.MaxHp : 0;

    /// <summary>
    /// Empty for generated levels, which makes all their creeps count as new. It relies on the
    /// chapter's levels coming in play order; a level missing from that list would have the whole
    /// chapter counted as earlier.
    /// </summary>
    private static HashSet<EntityKey> EarlierEnemies(IMapLevel level)
    {
        var seen = new HashSet<EntityKey>();
        if (!MapLevelTypeHelper.IsStory(level.Type) || Core.PlayerProfile?.Map.GetLevelsForChapter(level.ChapterKey) is not { } levels)
            return seen;
        foreach (var earlier in levels.TakeWhile(other => other.Key != level.Key))
            seen.UnionWith(earlier.GetScenario()?.GetAllEnemies() ?? []);
        return seen;
    }
}
