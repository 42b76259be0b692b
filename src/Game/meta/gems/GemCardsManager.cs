namespace RirazOvuviru;

/// <summary>
/// The player's gems by id: made from received gem cards under a limit, fused in the forge, set into and ejected from
/// card slots, and stacked for display while free and untouched.
/// </summary>
public sealed class GemCardsManager
{
    private const int HighestId = 1_000_000;

    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;
    private readonly int _maxAllowedGems;
    private int _maxGeneratedId;

    public GemCardsManager(PlayerProfile profile)
    {
        _profile = profile;
        _data = profile.Data;
        _maxAllowedGems = Configuration.GetInt("Gems/AmountMax", 200);
        _data.Gems ??= [];
        foreach (var state in _data.Gems)
            Load(state);
        RecalculateAllGroups();
        _maxGeneratedId = Math.Clamp(_data.Gems.Count > 0 ? _data.Gems.Max(state => state.Id) : 1, 1, HighestId);
    }

    public enum ErrorCode
    {
        None = 0,
        GemsLimit = 1,
        Other = 2,
    }

    public Dictionary<int, GemCard> GemById { get; } = [];

    /// <summary>The display stacks by key and grade ("GemDamageRare0").</summary>
    public Dictionary<string, GemGroup> GroupsByKey { get; } = [];

    /// <summary>The stacks in the order they were made; a stack stays, at count 0, once its gems are gone.</summary>
    public List<GemGroup> Groups { get; } = [];

    /// <summary>A new list on every read.</summary>
    public List<IGemCard> GemCards => [.. GemById.Values];

    /// <summary>One gem, whatever the card's amount; the caller asks once per unit.</summary>
    public (IGemCard? Gem, ErrorCode Error) CreateGem(ICard card)
    {
        // Refused only above the limit, so the count may reach the limit plus one.
        if (_data.Gems!.Count > _maxAllowedGems)
            return (null, ErrorCode.GemsLimit);
        if (card.CardType != CardType.Gem)
        {
            Log.Error("Trying to make gem from non-gem card");
            return (null, ErrorCode.Other);
        }
        if (Build(new GemCardState { Key = card.Key }) is not { } gem)
        {
            Log.Error($"The gem {card.Key} has no upgrade table");
            return (null, ErrorCode.Other);
        }

        gem.Id = NextId();
        _data.Gems.Add(gem.GemState);
        GemById.Add(gem.Id, gem);
        RecalculateAllGroups();
        _profile.UpVersion();
        _profile.QuestManager?.GemReceived(gem);
        return (gem, ErrorCode.None);
    }

    /// <summary>
    /// Consumes the donor into the target for the donor's usage price. A donor in a card is ejected first, for the eject
    /// price; that stays done even when the fuse itself cannot then be paid.
    /// </summary>
    public bool TryFuseGem(IGemCard donorGem, IGemCard targetGem)
    {
        if (donorGem.Id == targetGem.Id || GemById.GetValueOrDefault(donorGem.Id) is not { } donor
            || GemById.GetValueOrDefault(targetGem.Id) is not { } target)
            return false;
        if (donor.IsInCard && (HostOf(donor) is not { } host || !_profile.TryEjectGem(host, donor)))
            return false;
        if (!_profile.Resources.TryConsumeResources([new PlayerResource(PlayerResourceType.SoftCurrency, donor.UsagePrice)], checkEnough: true))
            return false;

        target.Progress += donor.FusePoints;
        DeleteGem(donor);
        ResetHostCardParameters(target);
        _profile.UpVersion();
        RecalculateAllGroups();
        _profile.QuestManager?.GemUpgraded(target);
        return true;
    }

    /// <summary>Progress without a donor and without a price.</summary>
    public void AddFusePoints(IGemCard gem, int fusePoints)
    {
        if (GemById.GetValueOrDefault(gem.Id) is not { } own)
            return;
        own.Progress += fusePoints;
        ResetHostCardParameters(own);
        _profile.UpVersion();
        RecalculateAllGroups();
    }

    /// <summary>Has the card that holds the gem build its numbers again, for the gem's new grade.</summary>
    public void ResetHostCardParameters(IGemCard gem)
    {
        if (!gem.IsInCard)
            return;
        if (HostOf(gem) is { } host)
            host.ClearCache();
        else
            Log.Message($"No deck card {gem.HostCardKey} of gem {gem.Id}");
    }

    /// <summary>Removes the gem and its row. The caller regroups.</summary>
    public void DeleteGem(IGemCard gemCard)
    {
        if (!GemById.Remove(gemCard.Id, out var gem))
            return;
        _data.Gems!.Remove(gem.GemState);
        _profile.UpVersion();
    }

    public void OnGemSetup(IGemCard gemCard, ICard card)
    {
        if (GemById.GetValueOrDefault(gemCard.Id) is not { } gem)
            return;
        var wasGrouped = gem.IsInGroup;
        gem.HostCardKey = card.Key;
        if (wasGrouped)
            RecalculateAllGroups();
    }

    public void OnGemEject(IGemCard gemCard)
    {
        if (GemById.GetValueOrDefault(gemCard.Id) is not { } gem)
            return;
        gem.HostCardKey = "";
        if (gem.IsInGroup)
            RecalculateAllGroups();
    }

    public void SetGemUpgradeState(IGemCard gemCard, bool state)
    {
        if (GemById.GetValueOrDefault(gemCard.Id) is not { } gem)
            return;
        var wasGrouped = gem.IsInGroup;
        gem.IsUpgrading = state;
        if (wasGrouped || gem.IsInGroup)
            RecalculateAllGroups();
    }

    public void RecalculateAllGroups()
    {
        foreach (var group in Groups)
            group.Count = 0;
        foreach (var gem in GemById.Values.Where(gem => gem.IsInGroup))
        {
            var key = gem.Key + gem.Grade;
            if (!GroupsByKey.TryGetValue(key, out var group))
            {
                group = new GemGroup { Key = gem.Key, Grade = gem.Grade, CardSetting = Cards.GetCardSetting(gem.Key) };
                GroupsByKey.Add(key, group);
                Groups.Add(group);
            }
            group.Count++;
        }
    }

    public IGemCard? GetFirstGroupCard(GemGroup gemGroup) =>
        GemById.Values.FirstOrDefault(gem => gem.IsInGroup && gem.Key == (gemGroup.CardSetting?.Key ?? gemGroup.Key));

    // A row that cannot be built, or that repeats an id, is left in the document untouched, so that a table fixed later
    // brings the gem back; the start goes on without it.
    private void Load(GemCardState state)
    {
        if (Build(state) is not { } gem)
            Log.Warning($"Skipped the gem {state.Id}: {state.Key} is not a gem of the catalogue");
        else if (!GemById.TryAdd(state.Id, gem))
            Log.Warning($"Skipped the gem {state.Id} ({state.Key}): another gem has its id");
    }

    private static GemCard? Build(GemCardState state) =>
        Cards.GetCardSetting(state.Key) is { CardType: CardType.Gem } card && Gems.GetUpgradeProgress(card.Rarity) is { UpgradePoints.Length: > 0 } upgrades
            ? new GemCard(state, Gems.GetSetting(state.Key), upgrades, card)
            : null;

    // Loaded ids are capped, so a new id may meet a saved one: such ids are passed over.
    private int NextId()
    {
        var ids = _data.Gems!.Select(state => state.Id).ToHashSet();
        do
            _maxGeneratedId = _maxGeneratedId == int.MaxValue ? 1 : _maxGeneratedId + 1;
        while (ids.Contains(_maxGeneratedId));
        return _maxGeneratedId;
    }

    private Card? HostOf(IGemCard gem) => _profile.Collection.FirstOrDefault(card => card.Key == gem.HostCardKey) as Card;
}
