namespace RirazOvuviru.Dev;

/// <summary>
/// A new player's first days, played through the game's own start-up on a clock that only this moves. Each day the game
/// opens from its saved file, the player plays its sessions, and the game closes again; what was saved must come back
/// whole. Whatever the player gets, it gets by the game's own rules.
/// </summary>
public sealed class Season(SeasonOptions options)
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>Every kind of resource; the enumeration's first value is none and its last their count.</summary>
    public static readonly PlayerResourceType[] ResourceTypes = Enum.GetValues<PlayerResourceType>()[1..^1];

    // The first session of a day starts at this hour (UTC), the last ends before midnight.
    private const double FirstHour = 7;
    private const double PlayingHours = 16;

    private static readonly DateTime Start = new(2030, 3, 4, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The game's whole saved store at a day's end, beside the profile, for <c>./dev play</c>.</summary>
    public const string StoreFile = "store.json";

    /// <summary>Half an hour after a day's last session: when <c>./dev play</c> opens that day.</summary>
    public static DateTime EndOfDay(int day) => Start.AddDays(day - 1).AddHours(FirstHour + PlayingHours).AddMinutes(30);

    private readonly ManualClock _clock = new(Start);

    public Ledger Ledger { get; } = new();

    /// <summary>The person at the screen for the lessons and stories, over the whole season.</summary>
    public Attendant Attendant { get; } = new();

    public List<DayFigures> Days { get; } = [];

    /// <summary>What broke the game's promises: something lost in a restart, granted twice or gone below zero.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Each week's income and spending of every currency.</summary>
    public Flows Flows { get; } = new();

    public int Battles { get; private set; }

    /// <summary>The table as it stood at the end of each day, as CSV.</summary>
    public List<string> Tables { get; } = [];

    /// <summary>Every battle, in the order played.</summary>
    public List<PlayedBattle> Played { get; } = [];

    public ManualClock Clock => _clock;

    /// <summary>Fliers have come in some battle; from then on the deck keeps an anti-air tower.</summary>
    public bool FliersSeen { get; set; }

    /// <summary>Every key that a played level's scenario placed on its field at the start.</summary>
    public HashSet<string> Placed { get; } = [];

    /// <summary>The assembled cards the deck has already known; a card not among them is new and gets a trial.</summary>
    public HashSet<string> KnownCards { get; } = [];

    /// <summary>New cards waiting for or having their trial in the deck, in the order they came.</summary>
    public List<DeckTrial> Trials { get; } = [];

    /// <summary>Every lesson whose first step started, over the whole season.</summary>
    public HashSet<string> LessonsBegun { get; } = [];

    /// <summary>The login streak's days claimed so far, over every streak.</summary>
    public int StreakDaysClaimed { get; set; }

    /// <summary>Cards last seen as shards only, which the collection assembles by itself once their shards suffice.</summary>
    public HashSet<string> InShards { get; } = [];

    /// <summary>The day the dungeon was last visited; a day's first session goes there.</summary>
    public int DungeonDay { get; set; }

    /// <summary>The grind kind, by its place in <see cref="SeasonTable.Grinds"/>, that the next evening's grinds start from.</summary>
    public int NextGrindKind { get; set; }

    private string DataFolder => Path.Combine(options.Out, "data");

    // Left in a data folder that a season made, so that a later season knows the folder is its own to empty.
    private const string MadeBySeason = "made-by-season";

    /// <exception cref="VerbException">The output folder is a file, is in use, or holds a data folder that no season made.</exception>
    public void Run(Action<DayFigures>? dayDone = null)
    {
        using var claim = ClaimOut();
        PrepareDataFolder();
        Play(dayDone);
    }

    // A second season on the same folder would empty the data of the first under its feet.
    private FileStream ClaimOut()
    {
        var path = Path.Combine(VerbOptions.OutputFolder(options.Out), "season.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            throw new VerbException($"another season is writing into '{options.Out}'; wait for it or choose another --out.");
        }
    }

    // Only a data folder that a season made, and that no game holds open, is emptied; anything else there is refused.
    private void PrepareDataFolder()
    {
        if (File.Exists(DataFolder))
            throw new VerbException($"'{DataFolder}' is a file; move it or choose another --out.");
        if (Directory.Exists(DataFolder))
        {
            if (!File.Exists(Path.Combine(DataFolder, MadeBySeason)) && !WrittenByAnEarlierSeason())
                throw new VerbException($"'{DataFolder}' was not made by a season; move it or choose another --out.");
            RefuseIfInUse();
            Directory.Delete(DataFolder, recursive: true);
        }
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, MadeBySeason), "This folder is emptied by the next ./dev season on the same --out.\n");
    }

    // A season's output from before the mark was left: its table and daily figures stand beside the data folder.
    private bool WrittenByAnEarlierSeason() =>
        File.Exists(Path.Combine(options.Out, "table.csv")) && File.Exists(Path.Combine(options.Out, "days.csv"));

    // A game started on the folder holds its store's lock for as long as it runs.
    private void RefuseIfInUse()
    {
        var lockPath = Path.Combine(DataFolder, "store.lock");
        if (!File.Exists(lockPath))
            return;
        try
        {
            using var probe = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new VerbException($"a game is running on '{DataFolder}'; close it or choose another --out.");
        }
    }

    private void Play(Action<DayFigures>? dayDone)
    {
        SeasonTable? table = null;
        // A use is named just after it was paid for; a payment that meets anything else first was for something unnamed.
        // Windows are noted as they open, before what is bought in them.
        Ledger.Meeting += (group, name) =>
        {
            if (group != SeasonTable.Window)
                Flows.Name(group == SeasonTable.Spent ? name : "other");
        };
        for (var day = 1; day <= options.Days; day++)
        {
            Ledger.Day = day;
            _clock.UtcNow = Start.AddDays(day - 1).AddHours(FirstHour);
            Open(day);
            var profile = Core.PlayerProfile!;
            var today = day;
            // An event's tokens that its end takes back are lost, not spent: no event that uses them runs at that moment.
            profile.Resources.Changed += (type, change) => Flows.Add(today, type, change,
                lost: change < 0 && profile.Resources[type] == 0 && profile.GameEvents.Any(one => one.EventCurrency == type) && !profile.GameEvents.Any(one => one.Active && one.EventCurrency == type));
            table ??= SeasonTable.Expect(Ledger);
            var player = new SeasonPlayer(this, options, day);
            for (var session = 0; session < options.Sessions; session++)
            {
                var at = Start.AddDays(day - 1).AddHours(FirstHour + PlayingHours * session / options.Sessions);
                if (at > _clock.UtcNow)
                    _clock.UtcNow = at;
                player.PlaySession();
                CheckWhole(day, profile);
                options.Progress?.Invoke($"day {day} of {options.Days}, session {session + 1} of {options.Sessions}, {Battles} battles played");
            }
            Days.Add(player.Figures());
            Flows.EndDay();
            Tables.Add(Ledger.Csv());
            dayDone?.Invoke(Days[^1]);
            var before = Saved.Of(profile);
            SaveDay(day);
            Close();
            // Closed, the game has written everything it holds.
            File.Copy(Path.Combine(DataFolder, StoreFile), Path.Combine(options.Out, "day" + day, StoreFile), overwrite: true);
            // Started again at once from the saved file, the game must hold exactly what it held: as loaded, before the
            // menu's own start, whose lessons may hand the player what they need.
            Saved? after = null;
            Open(day, () => after = Saved.Of(Core.PlayerProfile!));
            Compare(day, before, after!);
            Close();
        }
        foreach (var kind in Played.Where(battle => !battle.Outcome.Won).GroupBy(battle => battle.Type))
        {
            if (Enum.TryParse<MapLevelType>(kind.Key, out var type) && !MapLevelTypeHelper.IsStory(type))
                Ledger.Expect(SeasonTable.Mode, SeasonTable.ModeName(type), $"lost all {kind.Count()} times it was played");
        }
        foreach (var level in Played.Where(battle => !battle.Outcome.Won && Enum.TryParse<MapLevelType>(battle.Type, out var type) && MapLevelTypeHelper.IsStory(type)).GroupBy(battle => battle.Level))
            Ledger.Expect(SeasonTable.Level, level.Key, $"lost all {level.Count()} times it was played");
        table?.Started(Attendant.Started);
        table?.HighestDeckTowerLevel = Days.SelectMany(day => day.Deck).Where(card => card.Key.StartsWith("Tower", StringComparison.Ordinal)).Select(card => card.Level).DefaultIfEmpty(0).Max();
        table?.Placed.UnionWith(Placed);
        table?.LeastEssenceAtEvolution = Days.Where(day => day.Deck.Any(card => card.Key.StartsWith("Tower", StringComparison.Ordinal) && card.Level >= CardLessons.EvolutionLevel))
            .Select(day => (int?)day.Currencies.GetValueOrDefault(nameof(PlayerResourceType.Essence))).Min();
        table?.ExplainNever(Ledger);
    }

    /// <summary>Counted as battles are played, for the progress line.</summary>
    public void CountBattle() => Battles++;

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (!_starting)
                _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            EngineHost.RunFrame(FrameSeconds);
        }
    }

    // The start-up spends its frames by the real time it takes, so the calendar holds still meanwhile: however fast the
    // machine, the game opens at the same moment, and whatever it seeds from the time comes out the same.
    private bool _starting;

    public void RunUntil(Func<bool> condition, float withinSeconds, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds > withinSeconds)
                throw new TimeoutException($"Still waiting for {what} after {withinSeconds} s of game time.");
            RunFrames();
        }
    }

    // The game as a player opens it: its first scene, the start-up and the main menu, from the file it saved last.
    private void Open(int day, Action? loaded = null)
    {
        EngineHost.Start(new EngineSetup { Calendar = _clock, DataFolder = DataFolder, Seed = options.Seed * 1000 + day });
        Log.Written += Hear;
        Screen.Resize(1280, 720);
        GameApp.Install();
        SeasonPlayer.InstallBattleLoader();
        // Nobody sees the title: growing its landscape at every opening of a month would only cost time.
        InitScene.GrowsLandscape = false;
        // Nor the woods and houses around the town and the chapters, which it grows again each time the player is back.
        Scenery.GrowsAroundMaps = false;
        Scenes.Load(InitScene.Key);
        _starting = true;
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60, "the start-up");
        _starting = false;
        if (!Core.Inited || Core.PlayerProfile is null)
            throw new InvalidOperationException("The start-up did not open a profile.");
        Core.TutorialManager?.Started += key => LessonsBegun.Add(key);
        loaded?.Invoke();
        // A story that the opening screen tells (a day's greeting) is read before the menu is up, as a person would.
        // A lesson on the opening map may lead into a battle, which the day's first session fights.
        RunUntil(() => (SeasonPlayer.LessonBattleWaits || !Attendant.Follow(Core.ActiveWindowsManager, idleEnds: true)) && Scenes.FindComponent<MetagameManager>() is { IsInited: true },
            600, "the main menu");
    }

    private void Close()
    {
        RunFrames(3);
        Log.Written -= Hear;
        EngineHost.Stop();
    }

    private void SaveDay(int day)
    {
        var folder = Directory.CreateDirectory(Path.Combine(options.Out, "day" + day)).FullName;
        File.WriteAllText(Path.Combine(folder, BattleVerb.ProfileFile), Prefs.GetString(Core.ProfileKey));
    }

    private void Hear(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            Faults.Add($"day {Ledger.Day}: error logged: {text}");
    }

    private void Compare(int day, Saved before, Saved after)
    {
        foreach (var (what, was, now) in before.Differences(after))
            Faults.Add($"day {day}: {what} was {was} before the restart and {now} after it");
    }

    private void CheckWhole(int day, PlayerProfile profile)
    {
        foreach (var type in ResourceTypes)
        {
            if (profile.Resources[type] < 0)
                Faults.Add($"day {day}: {type} is {profile.Resources[type]}");
        }
        var ids = profile.Data.Gems?.Select(state => state.Id).ToList() ?? [];
        if (ids.Count != ids.Distinct().Count())
            Faults.Add($"day {day}: two gems share an id");
        var slotted = profile.Data.Cards!.SelectMany(row => row.Params?.Gems ?? []).Where(id => id > 0).ToList();
        if (slotted.Count != slotted.Distinct().Count() || slotted.Any(id => !ids.Contains(id)))
            Faults.Add($"day {day}: a gem is set twice or is not owned");
        foreach (var card in profile.Collection)
        {
            if (card.Amount < 0 || card.Progress < 0)
                Faults.Add($"day {day}: {card.Key} has {card.Amount} copies and {card.Progress} shards");
        }
    }

    /// <summary>What must come back from the saved file as it was left.</summary>
    private sealed record Saved(string Wallet, string Cards, string Gems, int Claimed, int Level, int Exp)
    {
        public static Saved Of(PlayerProfile profile) => new(
            string.Join(' ', Season.ResourceTypes.Where(type => profile.Resources[type] != 0).Select(type => type + "=" + profile.Resources[type])),
            string.Join(' ', profile.Collection.Select(card => $"{card.Key}:{card.Level}/{card.EvolutionLevel}/{card.Progress}/{card.Amount}").Order(StringComparer.Ordinal)),
            string.Join(' ', profile.GemCards.GemCards.Select(gem => gem.Id + ":" + gem.Key).Order(StringComparer.Ordinal)),
            profile.QuestManager.GetCompletedQuests().Length,
            profile.Progress.Level,
            profile.Progress.Exp);

        public IEnumerable<(string What, string Was, string Now)> Differences(Saved other)
        {
            if (Wallet != other.Wallet)
                yield return ("the wallet", Wallet, other.Wallet);
            if (Cards != other.Cards)
                yield return ("the collection", Cards, other.Cards);
            if (Gems != other.Gems)
                yield return ("the gems", Gems, other.Gems);
            if (Claimed != other.Claimed)
                yield return ("the quests to claim", Claimed.ToString(), other.Claimed.ToString());
            if ((Level, Exp) != (other.Level, other.Exp))
                yield return ("the player level", $"{Level} ({Exp} xp)", $"{other.Level} ({other.Exp} xp)");
        }
    }
}
