namespace RirazOvuviru.Dev;

/// <summary>
/// The rows of the season's table: every chapter, level, mode, card, creep, window, reward, quest kind, scene, lesson
/// and building that the content and the game's enumerations name, and why one was never met where that can be told.
/// </summary>
public sealed class SeasonTable
{
    public const string Chapter = "chapter won";
    public const string Level = "story level won";
    public const string Mode = "mode won";
    public const string Owned = "card owned";
    public const string Used = "card used in battle";
    public const string Creep = "creep fought";
    public const string Boss = "boss fought";
    public const string Totem = "totem fought";
    public const string FieldEntity = "field entity met";
    public const string Window = "window opened";
    public const string Reward = "reward claimed";
    public const string Quest = "quest kind completed";
    public const string Scene = "story scene seen";
    public const string Lesson = "lesson played";
    public const string LessonStuck = "lesson stuck";
    public const string DungeonRow = "dungeon";
    public const string DungeonEntered = "entered";
    public const string DungeonWon = "battle won";
    public const string DungeonLost = "battle lost";
    public const string DungeonFinished = "finished";
    public const string Building = "building opened";
    public const string Spent = "spent on";
    public const string DeadEnd = "dead end";
    public const string BattleMenu = "battle menu";

    /// <summary>How the player left a battle's menu: by its restart, or by its quit before the battle's end.</summary>
    public static readonly string[] MenuWays = ["restart", "quit"];

    /// <summary>A panel of the town counted with the windows.</summary>
    public const string SpecialQuestsPanel = "special quests panel";

    public const string HardMode = "hard mode";
    public const string Dungeon = "dungeon";

    /// <summary>The grind kinds, by level type, as the modes' rows name them.</summary>
    public static readonly MapLevelType[] Grinds =
    [
        MapLevelType.GrindNormal, MapLevelType.GrindMedium, MapLevelType.GrindHard, MapLevelType.GrindEvent, MapLevelType.GrindBuff,
        MapLevelType.GrindBuff2, MapLevelType.GrindEnemyBase, MapLevelType.FastTactics, MapLevelType.EndlessTower, MapLevelType.GrindEternalBoss,
    ];

    /// <summary>What the season can claim, in its own words.</summary>
    public static readonly string[] Rewards =
    [
        "level loot", "player level", "chapter step reward", "quest", "activity chest", "pass tier", "challenge", "login streak",
        "league", "mine", "mystery box", "free shop item", "spin", "new card bonus",
        "league points scored", "league ended", "mine collected early", "ordeal chest", "special quest",
    ];

    public static readonly string[] Spending =
    [
        "card assembled", "card level", "card evolution", "dust fused", "talent", "gem set", "gem fused", "shop item", "booster",
        "gem ejected", "recharge bought off", "instant win", "event goods", "spins bought", "chest bought",
    ];

    private static readonly CardType[] CardKinds = [CardType.Tower, CardType.Magic, CardType.Rune, CardType.Gem];

    private readonly HashSet<string> _grindKinds;
    private readonly HashSet<string> _questKinds;
    private readonly string _contentText;
    private readonly Dictionary<string, string> _buildingConditions;
    private readonly Dictionary<string, string> _storyTriggers;

    /// <summary>The lessons that only badge the collection's button, with their badge.</summary>
    public static readonly (string Lesson, string Badge)[] BadgeLessons =
    [
        (nameof(TutorialEvolutionNotification), TutorialEvolutionNotification.Notification),
        (nameof(TutorialGemNotification), TutorialGemNotification.Notification),
    ];

    private static List<string>? _lessons;

    private static HashSet<string>? _unrecorded;

    /// <summary>The lessons that the trigger table only starts, so that the game keeps no record of their playing.</summary>
    public static IReadOnlySet<string> Unrecorded => _unrecorded ??= [.. TriggerSettings.TriggerActions
        .Where(action => action.ActionTargetType == TriggerManager.TutorialTarget)
        .GroupBy(action => action.ActionTarget)
        .Where(rows => rows.All(action => !action.ActionType.HasFlag(TriggerActionType.Complete)))
        .Select(rows => rows.Key)];

    /// <summary>Every lesson of the tutorial table, by key.</summary>
    public static IReadOnlyList<string> Lessons => _lessons ??= [.. FirstColumn("Settings/TutorialSettings.csv")];

    private SeasonTable(HashSet<string> grindKinds, HashSet<string> questKinds, string contentText, Dictionary<string, string> buildingConditions, Dictionary<string, string> storyTriggers) =>
        (_grindKinds, _questKinds, _contentText, _buildingConditions, _storyTriggers) = (grindKinds, questKinds, contentText, buildingConditions, storyTriggers);

    /// <summary>Names every row, in the table's order. Needs the tables that the start-up loaded.</summary>
    public static SeasonTable Expect(Ledger ledger)
    {
        foreach (var chapter in StoryMapSetting.ChaptersKeys)
            ledger.Expect(Chapter, chapter);
        foreach (var level in StoryMapSetting.LevelsKeys)
            ledger.Expect(Level, level);
        foreach (var grind in Grinds)
            ledger.Expect(Mode, ModeName(grind));
        ledger.Expect(Mode, HardMode);
        ledger.Expect(Mode, Dungeon);
        foreach (var step in new[] { DungeonEntered, DungeonWon, DungeonFinished })
            ledger.Expect(DungeonRow, step);
        var cards = Cards.GetCardSettings(card => CardKinds.Contains(card.CardType)).OrderBy(card => card.CardType).ThenBy(card => card.Key, StringComparer.Ordinal).ToList();
        // A rune lies on a level's map and the tower built on its node takes it up; its card, once owned, puts it on the
        // ordeal's map. A table that keeps a rune out of the collection says so.
        foreach (var card in cards)
            ledger.Expect(Owned, card.Key, card is { CardType: CardType.Rune, Collectable: false } ? "not a collection card: a rune lies on a level's map for the tower built on its node" : "");
        foreach (var card in cards)
            ledger.Expect(Used, card.Key, card.CardType == CardType.Rune ? "no tower was built on a node where it lay" : "");
        foreach (var card in Cards.GetCardSettings(card => card.CardType is CardType.Creep or CardType.Totem))
            ledger.Expect(FoughtGroup(card.Key), card.Key);
        foreach (var key in new[] { EntityKey.Obstacle, EntityKey.BuildLocker, EntityKey.Mine, EntityKey.MineResource, EntityKey.EnemyBase })
            ledger.Expect(FieldEntity, key.ToString());
        foreach (var window in Enum.GetValues<UIWindowType>())
            ledger.Expect(Window, window.ToString());
        ledger.Expect(Window, SpecialQuestsPanel);
        foreach (var reward in Rewards)
            ledger.Expect(Reward, reward);
        foreach (var spent in Spending)
            ledger.Expect(Spent, spent);
        foreach (var way in MenuWays)
            ledger.Expect(BattleMenu, way);
        foreach (var quest in Enum.GetValues<QuestCondition>().Where(kind => kind != QuestCondition.None))
            ledger.Expect(Quest, quest.ToString());
        foreach (var scene in FirstColumn("Settings/StoriesSetting.csv").Concat(FirstColumn("Settings/StoriesSetting.Cards.csv")))
            ledger.Expect(Scene, scene);
        foreach (var lesson in Lessons)
            ledger.Expect(Lesson, lesson);
        foreach (var building in Enum.GetValues<CityBuildingKey>().Where(key => key != CityBuildingKey.None))
            ledger.Expect(Building, building.ToString());

        var grindKinds = Column("Settings/GrindsSetting.Grinds.csv", "LevelType");
        var questKinds = Column("Settings/QuestsSettings.csv", "Condition");
        var conditions = Enum.GetValues<CityBuildingKey>().ToDictionary(key => key.ToString(), key => Configuration.GetString("City/" + key + "/OpenCondition", ""));
        return new SeasonTable(grindKinds, questKinds, ContentText(), conditions, StoryTriggers());
    }

    public static string ModeName(MapLevelType type) => type switch
    {
        MapLevelType.EndlessTower => "endless tower floor",
        MapLevelType.GrindEternalBoss => "ordeal (fought)",
        _ => type.ToString(),
    };

    /// <summary>Which of the fought groups a creep or totem key falls in.</summary>
    public static string FoughtGroup(string key) =>
        key.StartsWith("Totem", StringComparison.Ordinal) ? Totem
        : key.Contains("Boss", StringComparison.Ordinal) ? Boss
        : Enum.TryParse<EntityKey>(key, out var entity) && entity is EntityKey.Obstacle or EntityKey.BuildLocker or EntityKey.Mine or EntityKey.MineResource or EntityKey.EnemyBase ? FieldEntity
        : Creep;

    /// <summary>Gives what was never met the reason the content shows, where it shows one.</summary>
    public void ExplainNever(Ledger ledger)
    {
        ledger.ExplainNever(Mode, name => Grinds.FirstOrDefault(grind => ModeName(grind) == name) is var type && type != MapLevelType.None && !_grindKinds.Contains(type.ToString())
            ? "no row in the grinds table"
            : null);
        ledger.ExplainNever(Mode, name => name == HardMode ? "no round one hardness up was won after a victory" : name == Dungeon ? "no dungeon battle was won" : null);
        ledger.ExplainNever(DungeonRow, step => _buildingConditions.GetValueOrDefault(nameof(CityBuildingKey.Dungeon)) is { Length: > 0 } condition && !ledger.Met(DungeonRow, DungeonEntered)
            ? "the dungeon's building did not open: condition " + condition + " not met"
            : step == DungeonFinished ? "the end tile was not reached" : "no battle tile was won");
        ledger.ExplainNever(Owned, key => Mentioned(key) ? "no loot, shop or reward gave it" : "no loot, shop or reward table names it");
        ledger.ExplainNever(Used, key => !ledger.Met(Owned, key) ? "never owned"
            : key.StartsWith("Gem", StringComparison.Ordinal) ? "owned, but never set in a card of the battle deck"
            : "owned but never put in the deck or played");
        // A scenario may place what the battle then cannot make: the battle's own failing, shown as such.
        ledger.ExplainNever(FieldEntity, key => Placed.Contains(key) ? "placed by a played level's scenario, but the battle never created it" : null);
        foreach (var group in new[] { Creep, Boss, Totem, FieldEntity })
            ledger.ExplainNever(group, key => MentionedOutsideCards(key) ? "in no level that was played" : "no wave, level or table names it");
        ledger.ExplainNever(Quest, kind => _questKinds.Contains(kind) ? "its quests were not completed" : "no quest row asks for it");
        ledger.ExplainNever(Building, key => _buildingConditions.GetValueOrDefault(key) is { Length: > 0 } condition
            ? "condition " + condition + " not met"
            : key == nameof(CityBuildingKey.Arena) ? "coming soon" : "no grind of its kind was offered");
        // A win's story shows on the menu after the battle; a start's story shows inside the battle, where there is no screen.
        ledger.ExplainNever(Scene, key => !_storyTriggers.TryGetValue(key, out var trigger)
            ? "shown only by a lesson that did not come to it, or by the gallery, which the season does not open"
            : trigger.StartsWith("StartLevel", StringComparison.Ordinal)
                ? $"its trigger ({trigger}) did not fire: that level was not played"
                : trigger.StartsWith("Date", StringComparison.Ordinal)
                ? $"its days ({trigger[5..]}) fall outside the season's month"
                : trigger.StartsWith("OpenWindow", StringComparison.Ordinal)
                ? $"its trigger ({trigger}) waits for a chapter that was not won"
                : $"its trigger ({trigger}) did not fire: that win did not come");
        ledger.ExplainNever(Lesson, LessonNever);
        ledger.ExplainNever(Window, window => WindowNever(window, ledger.Day));
        ledger.ExplainNever(Level, _ => "not reached");
        ledger.ExplainNever(Chapter, _ => "not all its levels were won");
        ledger.ExplainNever(Reward, kind => kind switch
        {
            "mine" or "mine collected early" => "the mine window never offered a collection when the player looked",
            "spin" => "no box had a spin or a ticket",
            "ordeal chest" => "the ordeal's boss never fell often enough to reach a level with a chest",
            "league ended" => "no league ended within the season",
            "free shop item" => "no shop item on offer cost nothing",
            _ => "none came due",
        });
        ledger.ExplainNever(Spent, kind => kind switch
        {
            "booster" => "no booster card was owned, or each was refused",
            "card assembled" => "no card was seen in shards before they sufficed",
            "card evolution" => "no deck card could be evolved and paid for",
            "gem ejected" => "no free gem was ever rarer than one set in its slot, or the eject cost over a tenth of the coins",
            "recharge bought off" => "no grind of a kind already beaten was recharging while the spare hard currency covered its price",
            "instant win" => "never more than the reserve of keys with a beaten kind's grind on offer",
            "event goods" => "no event's coins covered its goods",
            _ => "never affordable or never offered",
        });
    }

    // A lesson that the season saw start was left unfinished; otherwise its trigger never fired, and the table says
    // on what it waits: the event, the trigger's conditions and, for a soft lesson, its own.
    private string LessonNever(string key)
    {
        if (_startedLessons.Contains(key))
            return "started but not finished";
        var type = Rows("Settings/TutorialSettings.csv").FirstOrDefault(cells => cells.Count > 1 && cells[0] == key)?[1] ?? "";
        // The evolution lessons wait for a deck tower at level 10: the first also for a player without essence, the
        // second for that tower's evolution to be affordable as the collection opens.
        if (type is nameof(TutorialType.TutorialEvolutionOne) or nameof(TutorialType.TutorialEvolutionTwo))
        {
            var why = $"its own check waits for a deck tower at level {CardLessons.EvolutionLevel}; the highest a deck tower reached was {HighestDeckTowerLevel}";
            if (HighestDeckTowerLevel < CardLessons.EvolutionLevel)
                return why;
            return type == nameof(TutorialType.TutorialEvolutionOne)
                ? why + (LeastEssenceAtEvolution > 0 ? $", and the player held essence ({LeastEssenceAtEvolution} at the least) each day a deck tower stood there, while this lesson waits for none" : "")
                : why + ", but the collection never opened while that tower could evolve and the player could pay for it";
        }
        if (BadgeLessons.Any(badge => badge.Lesson == key))
            return "its badge on the collection's button never showed when the season looked";
        // It puts the mortar back for a player who comes back to level four before that level's lesson ended.
        if (type == nameof(TutorialType.PrepareDeckForLevelFour))
            return "plays only when level four is quit before its lesson ends and entered again; the season quits a battle only now and then, and never level four while its lesson ran";
        var soft = Rows("Settings/TutorialSettings.csv").FirstOrDefault(cells => cells.Count > 6 && cells[0] == key && cells[5] == "Soft") is { } row
            ? ", and it plays only while " + row[6] + " holds"
            : "";
        var rows = Rows("Settings/TriggerSettings.csv").Where(cells => cells.Count > 5 && cells[4] == key && cells[5] == "Tutorial").ToList();
        var triggers = string.Join("; ", rows.Select(cells => (cells[0] + " " + cells[1]).Trim() + (cells[2].Length > 0 ? " when " + cells[2] : "")));
        if (rows.Count == 0)
            return "no trigger names it";
        return $"its trigger ({triggers}) never fired, or the lesson's own check refused to start it{soft}";
    }

    private readonly HashSet<string> _startedLessons = [];

    /// <summary>Every key that a played level's scenario placed on its field at the start.</summary>
    public HashSet<string> Placed { get; } = [];

    /// <summary>The least essence held at the end of a day on which a deck tower stood at the evolution lessons' level.</summary>
    public int? LeastEssenceAtEvolution { get; set; }

    /// <summary>The highest level a tower of the deck reached in the season.</summary>
    public int HighestDeckTowerLevel { get; set; }

    /// <summary>The lessons whose window the season saw.</summary>
    public void Started(IEnumerable<string> lessons) => _startedLessons.UnionWith(lessons);

    // The rows of a table, with its quoted cells kept whole.
    private static IEnumerable<List<string>> Rows(string path)
    {
        var file = Path.Combine(Content.Folder, path);
        return File.Exists(file) ? CsvReader.ReadAll(File.ReadAllText(file)).Skip(1) : [];
    }

    private bool Mentioned(string key) => _contentText.Contains(key, StringComparison.Ordinal);

    private bool MentionedOutsideCards(string key) => Mentioned(key);

    // Every table, scenario and wave except the card catalogue itself, which names everything.
    private static string ContentText()
    {
        var root = Content.Folder;
        var text = new System.Text.StringBuilder();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("Cards", StringComparison.Ordinal) || name.StartsWith("Localization", StringComparison.Ordinal) || file.Contains("Art") || !(file.EndsWith(".csv") || file.EndsWith(".json") || file.EndsWith(".txt") || !Path.HasExtension(file)))
                continue;
            text.Append(File.ReadAllText(file)).Append('\n');
        }
        return text.ToString();
    }

    // The story scenes that the trigger table starts as a battle starts or a chapter is won, with that trigger.
    private static Dictionary<string, string> StoryTriggers()
    {
        var found = new Dictionary<string, string>();
        foreach (var action in TriggerSettings.TriggerActions.Where(action => action.ActionTargetType == TriggerManager.StoryTarget))
        {
            if (action.Type is TriggerType.StartLevel or TriggerType.WinChapter or TriggerType.WinLevel or TriggerType.Date or TriggerType.OpenWindow)
                found.TryAdd(action.ActionTarget, (action.Type + " " + action.Param).Trim());
        }
        return found;
    }

    private static IEnumerable<string> FirstColumn(string path) =>
        Lines(path).Skip(1).Select(line => line.Split(',')[0]).Where(key => key.Length > 0).Distinct();

    private static HashSet<string> Column(string path, string name)
    {
        var lines = Lines(path).ToList();
        var index = lines.Count == 0 ? -1 : Array.IndexOf(lines[0].Split(','), name);
        return index < 0 ? [] : [.. lines.Skip(1).Select(line => line.Split(',')).Where(cells => cells.Length > index).Select(cells => cells[index])];
    }

    private static IEnumerable<string> Lines(string path)
    {
        var file = Path.Combine(Content.Folder, path);
        return File.Exists(file) ? File.ReadAllLines(file).Where(line => line.Trim().Length > 0) : [];
    }

    // Windows a casual month cannot open, and why; the rest are windows the season's player does not open.
    private static string WindowNever(string window, int lastDay) => window switch
    {
        nameof(UIWindowType.SaleEventNotification) when !SaleEventSettings.SaleEvents.Any(sale =>
            sale.StartDateTicks.Ticks < Season.EndOfDay(lastDay).Ticks && sale.EndDateTicks.Ticks > Season.EndOfDay(1).AddDays(-1).Ticks)
            => "no sale of the sale table runs in the season's days",
        nameof(UIWindowType.GemsTransformationMessage) => $"shown only when won gems overflow the pouch of {Configuration.GetInt("Gems/AmountMax", 200)}; a month brings a few dozen",
        nameof(UIWindowType.Debug) => "a developer's window: only F12 in a run started straight into a scene opens it",
        nameof(UIWindowType.Login) or nameof(UIWindowType.ExternalService) => "the portal's windows: the offline build has no portal",
        nameof(UIWindowType.None) => "the empty kind, which no window has",
        nameof(UIWindowType.EternalBossSession) => "a kind no window has; the ordeal's result window has a kind of its own",
        _ => "not opened in the season",
    };
}
