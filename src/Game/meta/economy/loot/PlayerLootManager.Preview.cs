namespace RirazOvuviru;

/// <summary>What a key can give, with amount ranges and chances, without drawing anything.</summary>
public sealed partial class PlayerLootManager
{
    /// <returns>False for no coefficient, no key, or a card key that gives nothing.</returns>
    public bool GenerateLootPreview(int lootLevel, string? lootKey, List<CardLootPreview> result, float coefficient)
    {
        if (coefficient <= 0 || string.IsNullOrEmpty(lootKey))
            return false;
        _lootLevel = lootLevel;
        if (LootSettings.GetRandomGroup(lootKey) is { } group)
        {
            _openGroups.Clear();
            PreviewGroup(group, coefficient, coefficient, chance: 1, result);
            return true;
        }

        var amount = Round(coefficient);
        if (Cards.GetCardSetting(lootKey) is not { } setting || amount <= 0)
            return false;
        AddPreview(setting, amount, amount, 1, result);
        return true;
    }

    public bool GenerateLootPreview(int lootLevel, string[] lootKeys, List<CardLootPreview> result, float coefficient)
    {
        foreach (var key in lootKeys)
            GenerateLootPreview(lootLevel, key, result, coefficient);
        return true;
    }

    public CardLootPreview? GeneratePreviewCard(int lootLevel, string? lootKey, float coefficient)
    {
        try
        {
            GenerateLootPreview(lootLevel, lootKey, _previewBuffer, coefficient);
            return _previewBuffer.FirstOrDefault();
        }
        finally
        {
            _previewBuffer.Clear();
        }
    }

    // The chance is the product of the weights on the way. A group that gives one of its items shares its chance out
    // by weight: shown as certain, each of its items would promise what only one of them will be.
    private void PreviewGroup(RandomGroup group, float min, float max, float chance, List<CardLootPreview> result)
    {
        if (min <= 0 && max <= 0)
            return;
        _openGroups.Add(group.Key);
        var total = group.Type == RandomGroupType.One ? group.Items.Where(item => item.DescriptionKey != "").Sum(item => MathF.Max(Weight(item), 0)) : 0;
        foreach (var item in group.Items)
        {
            if (item.DescriptionKey != "" && Weight(item) is > 0 and var weight)
                PreviewItem(item, min, max, chance * (total > 0 ? weight / total : weight), result);
        }
        _openGroups.RemoveAt(_openGroups.Count - 1);
    }

    private void PreviewItem(RandomGroupItem item, float min, float max, float chance, List<CardLootPreview> result)
    {
        if (min <= 0 && max <= 0)
            return;
        var (scaledMin, scaledMax) = (Scaled(item.AmountMin) * min, Scaled(item.AmountMax) * max);
        if (LootSettings.GetRandomGroup(item.DescriptionKey) is { } group)
        {
            if (scaledMin <= 0 && scaledMax <= 0 || LeadsBack(group.Key))
                return;
            Log.Message("Read random group " + group.Key);
            PreviewGroup(group, scaledMin, scaledMax, chance, result);
            return;
        }

        if (Cards.GetCardSetting(item.DescriptionKey) is not { } setting)
            return;
        var low = Round(scaledMin);
        var high = Math.Max(Round(scaledMax), low);
        if (high < 1)
            return;
        AddPreview(setting, low, high, chance, result);
    }

    /// <summary>A stackable card widens the row of its key; its chance stays that of the first.</summary>
    private static void AddPreview(CardSetting setting, int min, int max, float chance, List<CardLootPreview> result)
    {
        if (setting.Stackable && result.FirstOrDefault(row => row.Key == setting.Key) is { } row)
        {
            row.AmountMin += min;
            row.AmountMax += max;
            Log.Message($"ammend card {setting.Key} min: {row.AmountMin} max: {row.AmountMax}");
            return;
        }
        result.Add(new CardLootPreview { Key = setting.Key, AmountMin = min, AmountMax = max, Chance = chance });
    }
}
