using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// One day's play of a person who looks at the screens: each session it takes the pop-ups, claims what is offered,
/// spends by a plain policy, picks its deck, plays the next open story level and then the modes that the map and the
/// town show as open, a few battles an evening. Windows are pressed where the season can reach them; otherwise it
/// makes exactly the call that the window's button makes.
/// </summary>
public sealed partial class SeasonPlayer
{
    private static (EcsDefaultBattleSessionLogic Logic, BattleSessionProfile Session)? _entered;

    // Whether a lesson's window stood as the battle was entered: the lesson pressed its way in.
    private static bool _enteredInLesson;

    /// <summary>A lesson has entered a battle that waits to be fought; the lesson waits with it.</summary>
    public static bool LessonBattleWaits => _enteredInLesson && _entered is not null;

    private readonly Season _season;
    private readonly SeasonOptions _options;
    private readonly Ledger _ledger;
    private readonly Hand _hand;
    private readonly int _day;
    private int _battleIndex;
    private int _storyWon;
    private int _storyLost;
    private int _grindsWon;
    private int _grindsLost;
    private int _battles;

    // Now and then a battle is left through its menu, as a player called away or unhappy with the start does: one in
    // this many, at a moment of its first two minutes, by restart where the menu offers one or by quit.
    private const int MenuVisitOneIn = 30;

    public SeasonPlayer(Season season, SeasonOptions options, int day)
    {
        (_season, _options, _ledger, _day) = (season, options, season.Ledger, day);
        // Back from a floor, the tower's window offers the next: the player goes on with the evening's plan, where the
        // grind kinds take turns, and climbs on another evening.
        _hand = new Hand(season, _ledger) { Entered = PlayEntered, Declines = window => window is EndlessTowerWindow };
    }

    // While a briefing's start is awaited, what it enters is the briefing's battle.
    private bool _briefing;

    private static PlayerProfile Profile => Core.PlayerProfile!;

    /// <summary>The briefing's start hands its battle here instead of to the battle scene, so it is played without a window.</summary>
    public static void InstallBattleLoader()
    {
        // A game opened afresh has entered no battle yet.
        (_entered, _enteredInLesson) = (null, false);
        MetagameManager.BattleLoader = (logic, session) =>
        {
            _entered = (logic, session);
            _enteredInLesson = Core.ActiveWindowsManager?.GetLayer(UIWindowsLayerType.Tutorial).Current is TutorialWindow { Shown: true };
        };
    }

    public void PlaySession()
    {
        _hand.Settle();
        GoToTown();
        ClaimAndSpend();
        var budget = _options.BattlesPerSession;
        if (NextStoryLevel() is { } story)
        {
            Fight(story);
            budget--;
        }
        WalkDungeon();
        foreach (var level in OpenModes())
        {
            if (budget-- <= 0)
                break;
            Fight(level);
            _season.NextGrindKind = (Array.IndexOf(SeasonTable.Grinds, level.Type) + 1) % SeasonTable.Grinds.Length;
        }
        ClaimAndSpend();
        _hand.Settle();
        NoteWhatIsOwned();
        LookForDeadEnds();
    }

    public DayFigures Figures()
    {
        var profile = Profile;
        var deck = profile.Collection.GetCardsInTowerDeck().Concat(profile.Collection.GetCardsInMagicDeck())
            .Select(card => (card.Key, card.Level, card.EvolutionLevel, Gems: GemsIn(card))).ToList();
        return new DayFigures
        {
            Day = _day,
            PlayerLevel = profile.Progress.Level,
            Experience = profile.Progress.Exp,
            Stars = StoryMapSetting.ChaptersKeys.Sum(key => profile.Map.GetChapter(key)?.Stars ?? 0),
            StoryWon = _storyWon,
            StoryLost = _storyLost,
            GrindsWon = _grindsWon,
            GrindsLost = _grindsLost,
            Battles = _battles,
            Currencies = new(Season.ResourceTypes.Where(type => profile.Resources[type] != 0)
                .ToDictionary(type => type.ToString(), type => profile.Resources[type])),
            Deck = deck,
            GemsSet = profile.GemCards.GemCards.Count(gem => gem.IsInCard),
            TalentRanks = profile.Talents.Sum(talent => Math.Max(talent.Rank, 0)),
            PassTiers = _passTiers,
        };
    }

    // Why a gem owned has not gone into battle yet, as the day ends.
    private static string? UnusedGem(IGemCard gem)
    {
        var deck = Profile.Collection.GetCardsInTowerDeck().Concat(Profile.Collection.GetCardsInMagicDeck()).ToList();
        if (Profile.Collection.OfType<Card>().FirstOrDefault(card => Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0).Any(slot => card.GetGem(slot)?.Id == gem.Id)) is { } holder)
            return deck.Contains(holder) ? $"set in {holder.Key} of the battle deck after the last battle" : $"set in {holder.Key}, a card that never made the battle deck";
        var fitting = deck.SelectMany(card => Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0).Where(slot => Cards.GemSlotIsAvailable(card, slot)
            && Cards.CanSetGem(card, slot, gem.GemType)).Select(slot => card.GetGem(slot))).ToList();
        if (fitting.Count == 0 && Profile.Collection.OfType<Card>().Where(card => card.Assembled && (card.GetGemSlots() ?? []).Any(slot => slot.SlotType == gem.GemType)).ToList() is { } takers
            && !takers.Any(card => Enumerable.Range(0, card.GetGemSlots()!.Length).Any(slot => Cards.GemSlotIsAvailable(card, slot) && Cards.CanSetGem(card, slot, gem.GemType))))
        {
            return takers.Count == 0 ? "owned, but no card owned has a slot of its kind"
                : $"owned, but the slot of its kind stays shut on every card that has one ({string.Join(", ", takers.Select(card => card.Key + " at level " + card.Level))})";
        }
        return fitting.Count == 0 ? "owned, but no card of the battle deck has an open slot of its kind"
            : fitting.Contains(null) ? "owned, but only a card on trial had a free slot for it"
            : "owned, but a gem as rare or rarer held every deck slot it fits";
    }

    private static int GemsIn(Card card) =>
        Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0).Count(slot => card.GetGem(slot) is not null);

    // ---- where the player goes ----

    /// <summary>Once the town is open, the map's button leads there, where the buildings are.</summary>
    private void GoToTown()
    {
        if (_hand.Metagame is not { State: MetaState.Map } || _hand.Hud is not { } hud)
            return;
        if (!Profile.ConditionsManager.IsConditionFulfilled(MetagameManager.CityTutorialPassed) || ChapterWindowHelper.GetChapter(hud) is not { } chapter)
            return;
        chapter.ShowCity();
        _hand.Settle();
    }

    /// <summary>The first story level that is open and not yet won, chapter by chapter, as the map shows it.</summary>
    private static StoryLevel? NextStoryLevel()
    {
        foreach (var key in StoryMapSetting.ChaptersKeys)
        {
            if (Profile.Map.GetChapter(key) is not { Accessible: true })
                continue;
            if (Profile.Map.GetLevelsForChapter(key).OfType<StoryLevel>().FirstOrDefault(level => level.Accessible && !level.IsTimed && level.WinsCount == 0) is { } level)
                return level;
        }
        return null;
    }

    /// <summary>
    /// One grind of each kind on offer that is neither done nor recharging, behind an open building. The kinds take
    /// turns: each evening starts after the kind played last, so that a few battles a session reach every kind.
    /// </summary>
    private List<GrindLevel> OpenModes()
    {
        var kinds = SeasonTable.Grinds.Length;
        var first = _season.NextGrindKind;
        return Profile.Map.GetCurrentGrinds()
            .Where(grind => !grind.Completed && !grind.IsRecharging && !grind.IsTimed && (Building(grind.Type) is not { } building || Opens(building)))
            .GroupBy(grind => grind.Type)
            .OrderBy(kind => (Array.IndexOf(SeasonTable.Grinds, kind.Key) - first + kinds) % kinds)
            .Select(kind => kind.OrderBy(grind => grind.Id).First())
            .ToList();
    }

    private static CityBuildingKey? Building(MapLevelType type) => type switch
    {
        MapLevelType.GrindMedium => CityBuildingKey.MediumGrind,
        MapLevelType.GrindHard => CityBuildingKey.HardGrind,
        MapLevelType.GrindBuff => CityBuildingKey.Trial,
        MapLevelType.GrindEnemyBase => CityBuildingKey.Obelisk,
        MapLevelType.GrindEternalBoss => CityBuildingKey.Ordeal,
        MapLevelType.FastTactics => CityBuildingKey.Blitz,
        MapLevelType.EndlessTower => CityBuildingKey.Tower,
        _ => null,
    };

    // A grind's building stays locked while no grind of its kind is on offer.
    private static bool HasItsGrind(CityBuildingKey building) =>
        SeasonTable.Grinds.Where(type => Building(type) == building).ToList() is not { Count: > 0 } types
        || Profile.Map.GetCurrentGrinds().Any(grind => types.Contains(grind.Type));

    private static bool Opens(CityBuildingKey building) =>
        Configuration.GetString("City/" + building + "/OpenCondition", "") is not { Length: > 0 } condition
        || Profile.ConditionsManager.IsConditionFulfilled(condition);

    /// <summary>The buildings the town shows as open, the cards the player holds, and the streak's days claimed.</summary>
    private void NoteWhatIsOwned()
    {
        // The streak's window claims from its own pop-up as well as from the panel, so its days are counted from the profile.
        var streak = Profile.Data.RetentionChallenges?.Sum(state => state.IsRewardClaimed?.Count(claimed => claimed) ?? 0) ?? 0;
        _ledger.Meet(SeasonTable.Reward, "login streak", streak - _season.StreakDaysClaimed);
        _season.StreakDaysClaimed = Math.Max(streak, _season.StreakDaysClaimed);
        if (_hand.Hud is { } hud && CityWindowHelper.GetCity(hud) is { IsReady: true })
        {
            foreach (var building in Enum.GetValues<CityBuildingKey>())
            {
                if (building is not (CityBuildingKey.None or CityBuildingKey.Arena) && Opens(building) && HasItsGrind(building) && !_ledger.Met(SeasonTable.Building, building.ToString()))
                    _ledger.Meet(SeasonTable.Building, building.ToString());
            }
        }
        foreach (var card in Profile.Collection)
        {
            if (card.Assembled && !_ledger.Met(SeasonTable.Owned, card.Key))
                _ledger.Meet(SeasonTable.Owned, card.Key);
            // The collection assembles a card as its last shard comes in, without the player's button.
            if (!card.Assembled && CardTypeHelper.HasShards(card.CardType))
                _season.InShards.Add(card.Key);
            else if (card.Assembled && _season.InShards.Remove(card.Key))
                _ledger.Meet(SeasonTable.Spent, "card assembled");
        }
        foreach (var gem in Profile.GemCards.GemCards)
        {
            if (!_ledger.Met(SeasonTable.Owned, gem.Key))
                _ledger.Meet(SeasonTable.Owned, gem.Key);
            if (!_ledger.Met(SeasonTable.Used, gem.Key) && UnusedGem(gem) is { } why)
                _ledger.Expect(SeasonTable.Used, gem.Key, why);
        }
        foreach (var state in Profile.Data.Stories ?? [])
        {
            if (state.Status.HasFlag(StoryStatus.Seen) && !_ledger.Met(SeasonTable.Scene, state.Key))
                _ledger.Meet(SeasonTable.Scene, state.Key);
        }
        // A story from the trigger table leaves its key in the registry once it has been shown; it counts when the
        // hand also watched it to its end, since a trigger with no screen to show on records its story unseen.
        foreach (var key in _hand.Watched.Concat(_season.Attendant.Watched))
        {
            if (Profile.Registry.Contains(key) && !_ledger.Met(SeasonTable.Scene, key))
                _ledger.Meet(SeasonTable.Scene, key);
        }
        NoteLessons();
    }

    /// <summary>A lesson counts as played once the game has recorded it finished; one given up counts as stuck, with its step.</summary>
    private void NoteLessons()
    {
        foreach (var key in SeasonTable.Lessons)
        {
            // A lesson that its trigger only starts leaves no record: it counts once its first step has started.
            var played = Profile.Registry.Contains(key) || SeasonTable.Unrecorded.Contains(key) && _season.LessonsBegun.Contains(key);
            if (played && !_ledger.Met(SeasonTable.Lesson, key))
                _ledger.Meet(SeasonTable.Lesson, key);
        }
        foreach (var (lesson, step) in _season.Attendant.Stuck)
            _ledger.Meet(SeasonTable.LessonStuck, lesson + " at " + step);
        _season.Attendant.Stuck.Clear();
    }

    // ---- battles ----

    /// <summary>
    /// The level's briefing, opened as the map or the town opens it, and its start pressed; the battle that the start
    /// builds is played without a window and left as the end window leaves it.
    /// </summary>
    private void Fight(IMapLevel level)
    {
        if (_hand.Hud is not { } hud || LevelBriefingWindowHelper.ShowLevelBriefing(hud, _hand.Metagame, level) is not { } briefing)
            return;
        _season.RunFrames(2);
        _hand.Look();
        // Every battle the menu enters is fought: one still waiting here was entered behind the player's back.
        if (_entered is { Session: var dropped })
            _season.Faults.Add($"day {_day}: a battle of {dropped.LevelKey} was entered from the menu and never fought");
        _entered = null;
        _season.Attendant.Windows.Clear();
        // A lesson that the briefing starts is followed first, with the messages it shows; it may start the battle itself.
        _briefing = true;
        try
        {
            _hand.Settle(under: briefing);
        }
        finally
        {
            _briefing = false;
        }
        if (_entered is null && briefing is { IsDestroyed: false, Shown: true })
            briefing.OnEnterClick();
        if (_entered is not var (logic, session))
        {
            if (briefing is { IsDestroyed: false, Shown: true })
                briefing.OnCloseClick();
            _hand.Settle();
            return;
        }
        _entered = null;
        Play(level, logic, session);
    }

    /// <summary>
    /// A battle that a lesson entered while the menu was followed (on the map, it has the player tap a level point) is
    /// played as any other; the lesson waits for it to load.
    /// </summary>
    private bool PlayEntered()
    {
        if (_briefing || !_enteredInLesson || _entered is not var (logic, session) || session.LevelKey is not { } key || Profile.Map.GetLevel(key) is not { } level)
            return false;
        _entered = null;
        Play(level, logic, session);
        return true;
    }

    private void Play(IMapLevel level, EcsDefaultBattleSessionLogic logic, BattleSessionProfile session)
    {
        LeaveMenu();
        var story = MapLevelTypeHelper.IsStory(level.Type);
        if (story)
            KeepFirstDeck(session.LevelKey ?? level.Key);
        var seed = _options.Seed * 100_000 + _day * 100 + _battleIndex++;
        var outcome = BattleRunner.Play(logic, session, null, BattleTactic.Create(_options.Tactic, seed), 4, playHarder: true, _season.Attendant, MenuVisit(seed));
        _season.CountBattle();
        _battles++;
        // The battle's own windows, seen while its start was followed; the menu's windows are the hand's to note.
        foreach (var window in _season.Attendant.Windows)
            _ledger.Meet(SeasonTable.Window, window);
        _season.Attendant.Windows.Clear();
        // A battle takes the player's time: the calendar moves on by what it lasted at four times the speed, and a minute besides.
        _season.Clock.Advance(TimeSpan.FromSeconds(outcome.Steps / 60.0 / 4 + 60));
        Record(level, session, outcome, story);
        _season.Played.Add(new PlayedBattle(_day, level.Type.ToString(), session.LevelKey ?? level.Key, session.DifficultyLevel, outcome));
        ReturnToMenu();
        _hand.Settle();
    }

    private static BattleMenuVisit? MenuVisit(int seed)
    {
        var random = new Random(seed);
        return random.Next(MenuVisitOneIn) == 0 ? new BattleMenuVisit(random.Next(60 * 10, 60 * 120), Restart: random.Next(2) == 0) : null;
    }

    /// <summary>
    /// The profile as a story level's first battle begins, beside the day's: the deck changes during a day (new cards
    /// take their trial, levels are bought), and a level is measured with the deck it was first fought with.
    /// </summary>
    private void KeepFirstDeck(string levelKey)
    {
        if (_season.Played.Any(battle => battle.Level == levelKey))
            return;
        var folder = Directory.CreateDirectory(Path.Combine(_options.Out, "day" + _day)).FullName;
        File.WriteAllText(Path.Combine(folder, levelKey + BattleVerb.FirstDeckSuffix), ProfileJson.ToJson(Profile.Data));
    }

    // As the battle's loading does: the chapter or the town and the main scene go, so the menu starts afresh on return.
    private void LeaveMenu()
    {
        var assistant = BattleLoading.Assistant();
        var routine = assistant.StartRoutine(Leaving(assistant));
        _season.RunUntil(() => routine.IsDone, 30, "the main menu to close");
    }

    private static IEnumerator Leaving(SceneAssistant assistant)
    {
        yield return MetaScenes.UnloadingChapter();
        yield return SceneAssistant.UnloadingScene(MetagameManager.SceneName);
        if (assistant.ReturnedMainScene is { IsValid: true } main)
            yield return Scenes.Unload(main);
    }

    // As the end window's button does: the main scene comes back and chooses its first screen again. Its start may
    // wait on a window (a story after a chapter, a lesson's message when the town opens), which is taken as a person
    // would take it; the hand gives up with a fault after ten minutes of game time.
    private void ReturnToMenu()
    {
        SceneAssistant.LoadMainScene();
        _hand.Settle();
    }

    private void Record(IMapLevel level, BattleSessionProfile session, BattleOutcome outcome, bool story)
    {
        if (story)
        {
            (_storyWon, _storyLost) = outcome.Won ? (_storyWon + 1, _storyLost) : (_storyWon, _storyLost + 1);
            if (outcome.Won)
            {
                _ledger.Meet(SeasonTable.Level, level.Key);
                // A ring of endless levels starts over once its last is won, so a level counts as won once it ever was.
                if (!_ledger.Met(SeasonTable.Chapter, level.ChapterKey)
                    && Profile.Map.GetLevelsForChapter(level.ChapterKey).OfType<StoryLevel>().All(one => one.WinsCount > 0 || _ledger.Met(SeasonTable.Level, one.Key)))
                    _ledger.Meet(SeasonTable.Chapter, level.ChapterKey);
            }
        }
        else
        {
            (_grindsWon, _grindsLost) = outcome.Won ? (_grindsWon + 1, _grindsLost) : (_grindsWon, _grindsLost + 1);
            // The ordeal's boss comes back stronger each time it falls, so the ordeal is counted as fought, not won.
            if (outcome.Won || level.Type == MapLevelType.GrindEternalBoss)
                _ledger.Meet(SeasonTable.Mode, SeasonTable.ModeName(level.Type));
        }
        if (outcome.Restarted)
            _ledger.Meet(SeasonTable.BattleMenu, "restart");
        if (outcome.Left)
            _ledger.Meet(SeasonTable.BattleMenu, "quit");
        if (outcome.HarderWon == true)
            _ledger.Meet(SeasonTable.Mode, SeasonTable.HardMode);
        if (outcome.Won)
            _ledger.Meet(SeasonTable.Reward, "level loot");
        foreach (var key in outcome.Fought)
            _ledger.Meet(SeasonTable.FoughtGroup(key), key);
        _season.Placed.UnionWith(outcome.Placed);
        foreach (var (key, times) in outcome.Used)
            _ledger.Meet(SeasonTable.Used, key, times);
        foreach (var card in Profile.Collection.GetCardsInTowerDeck().Concat(Profile.Collection.GetCardsInMagicDeck()))
        {
            foreach (var slot in Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0))
            {
                if (card.GetGem(slot) is { } gem)
                    _ledger.Meet(SeasonTable.Used, gem.Key);
            }
        }
        _season.FliersSeen |= outcome.FliersSeen;
    }
}
