using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Makes one new generated level: a map for the type, what stands on it at the start, the waves and the difficulty. The
/// state holds all of it, so the grind is saved and replayed exactly. Only the map pick uses a given generator.
/// </summary>
public sealed partial class PlayerStoryMap
{
    // Picked maps lose weight so that maps take turns; below this the weights are scaled back up, keeping their ratios,
    // before they can fall to nothing.
    private const float LowestWeight = 1f / 1024;

    /// <param name="takeTurns">
    /// Whether the picked map loses weight so that the next grind tends to another; a level that must be drawn the same
    /// again from its own seed (a dungeon's tile) leaves the weights alone.
    /// </param>
    /// <returns>Nothing when no map or no wave pattern is unlocked for the type. The caller adds the grind to the offer.</returns>
    public GrindLevel? GenerateGrindLevel(MapLevelType type, int difficulty, string? chapterKey, string? chapterPoint, Random? random, bool takeTurns = true)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.NewGrinds);
        if (!_availableLevelSettings.TryGetValue(type, out var candidates) || candidates.Count == 0 || _availableWavePatterns.Count == 0)
            return null;
        if (GrindsSetting.GetGrindSetting(type) is not { } category)
            return null;
        if (candidates.RandomItemOrDefault(setting => setting.Weight, random) is not { TileMap: { } map } setting)
            return null;
        if (takeTurns)
            LowerWeight(setting);

        var start = new List<GrindLevelState.StartEntity>();
        if (setting.ScenarioType == GameScenarioType.ResourceTheft)
            AddMines(map, start);
        AddGroupEntities(setting.StatEntitiesGroupKey, start);

        GrindLevelState.Wave[] waves = [];
        var levelDifficulty = 1;
        if (string.IsNullOrEmpty(setting.ScenarioKey))
        {
            GenerateBases(map, start);
            GenerateTotems(map, start);
            RandomHelper.Shuffle(_availableMinorGroups);
            RandomHelper.Shuffle(_availableMajorGroups);
            var wavesCount = (int)MathF.Round(
                PlayerProgressSetting.GetModifier(difficulty, category.WavesCountCoef.Key, 1) * setting.WavesCount * category.WavesCountCoef.Value,
                MidpointRounding.ToEven);
            var (minors, majors, boss) = GenerateWaveGroups(wavesCount, category.MajorPercentage, category.MajorDiversity, category.MandatoryWaveGroups);
            waves = GenerateWaves(GenerateWavePatterns(minors, majors, boss), [.. map.Pathways.Select(path => path.Name)]);
            // A battle without waves would be won at once, so no grind is better than such a grind.
            if (waves.Length == 0)
            {
                Log.Warning($"No waves for a {type} grind on {setting.Key}");
                return null;
            }

            GenerateRunes(setting.GetRunesCount(), map, start);
            levelDifficulty = LevelDifficulty(category, difficulty);
        }

        var shards = _playerProfile.LootManager.GenerateCard(levelDifficulty, category.ShardsReward, category.ShardsAmountCoef);
        var state = new GrindLevelState
        {
            Id = NextGrindId(),
            Type = type,
            ChapterKey = chapterKey ?? "",
            ChapterPoint = chapterPoint ?? "",
            Difficulty = levelDifficulty,
            SettingKey = setting.Key,
            Start = [.. start],
            Waves = waves,
            New = true,
            ShardsKey = shards?.Key ?? "",
            ShardsAmount = shards?.Amount ?? 0,
        };
        return new GrindLevel(state, setting, category);
    }

    private static void LowerWeight(GrindLevelSetting picked)
    {
        picked.Weight /= 3;
        var all = GrindsSetting.GetGrindLevels();
        var highest = all.Max(setting => setting.Weight);
        if (highest is > 0 and < LowestWeight)
        {
            foreach (var setting in all)
                setting.Weight /= highest;
        }
    }

    private static void AddMines(TileMap map, List<GrindLevelState.StartEntity> start)
    {
        foreach (var path in map.Pathways.Where(path => path.Checkpoints.Length > 2))
        {
            var node = path.Checkpoints[1];
            if (!start.Any(entity => entity.NodeName == node))
                start.Add(new GrindLevelState.StartEntity { EntityKey = EntityKey.Mine, NodeName = node });
        }
    }

    private void AddGroupEntities(string groupKey, List<GrindLevelState.StartEntity> start)
    {
        var picked = new Dictionary<string, StartEntityData>();
        GenerateStartEntitiesFromRandomGroup(groupKey, 1, picked, []);
        foreach (var data in picked.Values)
        {
            for (var i = 0; i < data.Amount; i++)
            {
                start.Add(new GrindLevelState.StartEntity
                {
                    EntityKey = data.EntityKey,
                    ComponentsCustomData = [.. data.ComponentsData.Select(Copy)],
                });
            }
        }
    }

    /// <param name="open">The groups being drawn, outermost first: a group that leads back to one of them gives nothing.</param>
    private void GenerateStartEntitiesFromRandomGroup(string? groupKey, int amount, Dictionary<string, StartEntityData> picked, List<string> open)
    {
        if (StartEntitiesGroupSettings.GetStartEntitiesGroup(groupKey) is not { } group)
            return;
        if (open.Contains(group.Key))
        {
            Log.Error("The start entities group " + group.Key + " contains itself: " + string.Join(" > ", open.Append(group.Key)));
            return;
        }

        var total = amount * SharedRandom.Range(group.AmountMin, group.AmountMax + 1);
        open.Add(group.Key);
        if (group.InnerGroups.Length > 0)
            DrawInnerGroups(group, total, picked, open);
        else
            DrawEntities(group, total, picked);
        open.RemoveAt(open.Count - 1);
    }

    private void DrawInnerGroups(StartEntitiesGroup group, int total, Dictionary<string, StartEntityData> picked, List<string> open)
    {
        if (group.Type == RandomGroupType.Set)
        {
            var value = SharedRandom.Value;
            foreach (var inner in group.InnerGroups.Where(inner => inner.Chance.Value >= value))
                GenerateStartEntitiesFromRandomGroup(inner.Key, total, picked, open);
        }
        else if (group.Type == RandomGroupType.One)
        {
            GenerateStartEntitiesFromRandomGroup(group.InnerGroups[SharedRandom.Range(0, group.InnerGroups.Length)].Key, total, picked, open);
        }
    }

    private void DrawEntities(StartEntitiesGroup group, int total, Dictionary<string, StartEntityData> picked)
    {
        if (group.StartEntities.Length == 0)
            return;
        if (group.Type == RandomGroupType.Set)
        {
            foreach (var data in group.StartEntities)
                Merge(data, total, picked);
        }
        else if (group.Type == RandomGroupType.One && group.StartEntities[0].EntityKey == EntityKey.GameCardBuff)
        {
            if (FilterStartEntityBuffsToAssembledCards(group, picked) is not { } buff)
            {
                Log.Warning("Player owns no card that can be buffed");
                return;
            }

            if (!picked.ContainsKey(buff.UniqueKey))
                picked[buff.UniqueKey] = CloneAtLeastOne(buff, 1);
        }
        else if (group.Type == RandomGroupType.One)
        {
            Merge(group.StartEntities[SharedRandom.Range(0, group.StartEntities.Length)], total, picked);
        }
    }

    private static void Merge(StartEntityData data, int total, Dictionary<string, StartEntityData> picked)
    {
        var clone = CloneAtLeastOne(data, total);
        if (picked.TryGetValue(clone.UniqueKey, out var known))
            known.Amount += clone.Amount;
        else
            picked[clone.UniqueKey] = clone;
    }

    private static StartEntityData CloneAtLeastOne(StartEntityData data, int factor)
    {
        var clone = data.Clone();
        clone.Amount = Math.Max(clone.Amount, 1) * factor;
        return clone;
    }

    /// <summary>A buff of a card that the player has not assembled would do nothing, so such buffs are passed over.</summary>
    private StartEntityData? FilterStartEntityBuffsToAssembledCards(StartEntitiesGroup group, Dictionary<string, StartEntityData> picked)
    {
        var entities = group.StartEntities;
        var index = SharedRandom.Range(0, entities.Length);
        for (var attempt = 0; attempt < entities.Length * 2; attempt++)
        {
            var data = entities[index];
            if (data.EntityKey != EntityKey.GameCardBuff)
                return data;
            if (CardKeys(data).All(IsAssembled) && !picked.ContainsKey(data.UniqueKey))
                return data;
            index = SharedRandom.Range(0, entities.Length);
        }

        for (var step = 1; step <= entities.Length; step++)
        {
            var data = entities[(index + step) % entities.Length];
            if (data.EntityKey == EntityKey.GameCardBuff && CardKeys(data).Any(IsAssembled) && !picked.ContainsKey(data.UniqueKey))
                return data;
        }

        return null;
    }

    private static IEnumerable<string?> CardKeys(StartEntityData buff) =>
        buff.ComponentsData.Where(data => data.DataKey == CustomDataKey.CardKey).Select(data => data.StringParam);

    private bool IsAssembled(string? cardKey) => _playerProfile.Collection.Any(card => card.Key == cardKey && card.Assembled);

    private static void GenerateBases(TileMap map, List<GrindLevelState.StartEntity> start)
    {
        var bases = start.Where(entity => entity.EntityKey == EntityKey.EnemyBase).ToList();
        if (bases.Count == 0)
            return;
        var tiles = map.Tiles.Where(tile => tile.CanBuildEnemyBase).ToList();
        if (tiles.Count == 0)
        {
            Log.Error("No obelisk tiles at the map " + map.SceneName);
            return;
        }

        foreach (var enemyBase in bases)
            enemyBase.NodeName = TakeTile(tiles) ?? enemyBase.NodeName;
    }

    private static void GenerateTotems(TileMap map, List<GrindLevelState.StartEntity> start)
    {
        var tiles = map.Tiles.Where(tile => tile.Type.IsBuildable() && !tile.CantSpawnTotem).ToList();
        foreach (var totem in start.Where(entity => Cards.GetCardSetting(entity.EntityKey.ToString()) is { CardType: CardType.Totem }))
            totem.NodeName = TakeTile(tiles) ?? totem.NodeName;
    }

    /// <summary>At most one rune of each kind.</summary>
    private void GenerateRunes(int count, TileMap map, List<GrindLevelState.StartEntity> start)
    {
        var runes = _runes.ToList();
        var tiles = map.Tiles.Where(tile => tile.Type.IsBuildable() && !tile.CantSpawnRune && !tile.CanBuildEnemyBase && tile.Visible).ToList();
        for (var round = 0; round < count && tiles.Count > 0 && runes.Count > 0; round++)
        {
            var node = TakeTile(tiles)!;
            var rune = runes[SharedRandom.Range(0, runes.Count)];
            runes.Remove(rune);
            start.Add(new GrindLevelState.StartEntity { EntityKey = rune, NodeName = node });
        }
    }

    private static string? TakeTile(List<Tile> tiles)
    {
        if (tiles.Count == 0)
            return null;
        var tile = tiles[SharedRandom.Range(0, tiles.Count)];
        tiles.Remove(tile);
        return tile.Name;
    }

    private int LevelDifficulty(GrindCategorySetting category, int difficulty)
    {
        var coef = PlayerProgressSetting.GetModifier(difficulty, category.DifficultyCoef.Key, 1) * category.DifficultyCoef.Value;
        if (category.DifficultyMode != DifficultyMode.Top3CardAverage)
            return Math.Max(1, (int)MathF.Ceiling(coef * difficulty));

        int[] levels = [.. _playerProfile.Collection.Where(card => card.CardType == CardType.Tower)
            .OrderByDescending(card => card.Level).Take(3).Select(card => card.Level)];
        return levels.Length == 0 ? 1 : (int)MathF.Ceiling(coef * levels.Sum() / levels.Length);
    }

    private (List<string> Minors, List<string> Majors, string? Boss) GenerateWaveGroups(
        int wavesCount, float majorPercentage, float majorDiversity, string[]? mandatoryGroups)
    {
        var (minors, majors, boss) = (new List<string>(), new List<string>(), (string?)null);
        foreach (var group in mandatoryGroups ?? [])
        {
            switch (GrindsSetting.GetGroupWaveType(group))
            {
                case WaveType.Boss: boss = group; break;
                case WaveType.Major: majors.Add(group); break;
                default: minors.Add(group); break;
            }
        }

        if (boss is null && _availableBossGroups.Count > 0)
            boss = _availableBossGroups[SharedRandom.Range(0, _availableBossGroups.Count)];
        var waves = wavesCount - (boss is null ? 0 : 1);

        var diversity = (int)majorDiversity;
        var fraction = majorDiversity - diversity;
        if (fraction > 0 && SharedRandom.Value <= fraction)
            diversity++;

        var target = majors.Count;
        if (diversity >= 1 && _availableMajorGroups.Count > 0)
            target = Math.Max(target, (int)(waves * majorPercentage / 100));
        foreach (var group in _availableMajorGroups)
        {
            if (majors.Distinct().Count() >= diversity || majors.Count >= target)
                break;
            if (!majors.Contains(group))
                majors.Add(group);
        }

        FillFromItself(majors, target);
        var minorTarget = Math.Max(minors.Count, waves - majors.Count);
        foreach (var group in _availableMinorGroups)
        {
            if (minors.Count >= minorTarget)
                break;
            minors.Add(group);
        }

        FillFromItself(minors, minorTarget);
        return (minors, majors, boss);
    }

    private static void FillFromItself(List<string> groups, int target)
    {
        while (groups.Count < target && groups.Count > 0)
            groups.Add(groups[SharedRandom.Range(0, groups.Count)]);
    }

    private WavePatternSetting?[] GenerateWavePatterns(List<string> minors, List<string> majors, string? boss)
    {
        var slots = new WavePatternSetting?[minors.Count + majors.Count + (boss is null ? 0 : 1)];
        if (boss is not null)
            InsertGroup(boss, spacing: false, slots);
        foreach (var group in majors)
            InsertGroup(group, spacing: true, slots);
        foreach (var group in minors)
            InsertGroup(group, spacing: false, slots);
        return slots;
    }

    /// <returns>The slot filled; -1 when the group has no pattern at all.</returns>
    private int InsertGroup(string group, bool spacing, WavePatternSetting?[] slots)
    {
        var candidates = _availableWavePatterns.GetValueOrDefault(group) is { Count: > 0 } unlocked
            ? unlocked
            : GrindsSetting.GetWavePatternsByGroup(group) ?? [];
        if (candidates.Count == 0 || !slots.Contains(null))
            return -1;

        var lo = candidates.Min(pattern => pattern.MinWaveIndex);
        var hi = candidates.Max(pattern => pattern.MaxWaveIndex);
        var free = Enumerable.Range(0, slots.Length).Where(j => slots[j] is null).ToList();
        var inWindow = free.Where(j => j >= lo && j <= hi).ToList();
        var choices = spacing
            ? inWindow.Where(j => (j == 0 || slots[j - 1] is null) && (j == slots.Length - 1 || slots[j + 1] is null)).ToList()
            : [];
        if (choices.Count == 0)
            choices = inWindow;
        if (choices.Count == 0)
            choices = [free.MinBy(j => Math.Min(Math.Abs(lo - j), Math.Abs(j - hi)))];

        var slot = choices[SharedRandom.Range(0, choices.Count)];
        var fitting = candidates.Where(pattern => pattern.MinWaveIndex <= slot && slot <= pattern.MaxWaveIndex).ToList();
        if (fitting.Count == 0)
            fitting = [candidates.MinBy(pattern => Math.Min(Math.Abs(pattern.MinWaveIndex - slot), Math.Abs(pattern.MaxWaveIndex - slot)))!];
        slots[slot] = fitting[SharedRandom.Range(0, fitting.Count)];
        return slot;
    }

    /// <summary>The waves take the pathways in turn. A slot left empty, for a group without patterns, gives no wave.</summary>
    private static GrindLevelState.Wave[] GenerateWaves(WavePatternSetting?[] patterns, string[] pathNames)
    {
        if (pathNames.Length == 0)
            return [];
        var waves = new List<GrindLevelState.Wave>();
        for (var i = 0; i < patterns.Length; i++)
        {
            if (patterns[i] is not { } pattern)
                continue;
            waves.Add(new GrindLevelState.Wave
            {
                Delay = waves.Count == 0 ? 0 : Math.Max(GameConstants.DefaultWaveDelay.GetValue() - pattern.AddWaveDelay, 0),
                PatternKey = pattern.Key,
                Count = pattern.GetCount(i),
                LengthCoef = pattern.GetLengthCoef(i),
                PathName = pathNames[i % pathNames.Length],
            });
        }

        return [.. waves];
    }

    private static ComponentCustomData Copy(ComponentCustomData data) =>
        new() { ComponentKey = data.ComponentKey, DataKey = data.DataKey, StringParam = data.StringParam, FloatParam = data.FloatParam };
}
