namespace RirazOvuviru;

/// <summary>
/// The player's random boxes. A spin is paid with a ticket or a bought spin and wins one ordinary slot for certain and
/// perhaps one Rare slot; a box whose ordinary or Rare slots are all won is filled anew. Won cards wait in the box until
/// they are claimed. Every change raises the profile's version, which also tells the window to redraw.
/// </summary>
public sealed class RandomBoxManager
{
    private const int MaxRedraws = 5;

    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;
    private readonly List<RandomBox> _boxes = [];

    public RandomBoxManager(PlayerProfile profile)
    {
        (_profile, _data) = (profile, profile.Data);
        if (_data.RandomBoxes is not { Count: > 0 })
        {
            _data.RandomBoxes = [.. RandomBoxSettings.GetRandomBoxSettings().Select(NewState)];
            foreach (var item in _data.RandomBoxes.SelectMany(state => state.ActiveItems!))
                item.IsActive = true;
            _profile.UpVersion();
        }

        foreach (var setting in RandomBoxSettings.GetRandomBoxSettings().Where(setting => _data.RandomBoxes.All(state => state.Key != setting.Key)))
            _data.RandomBoxes.Add(NewState(setting));

        foreach (var state in _data.RandomBoxes)
            Build(state);
        foreach (var box in _boxes)
            RefillWhenSpent(box);
    }

    public IReadOnlyList<RandomBox> Boxes => _boxes;

    public RandomBox? GetRandomBox(string? key) => _boxes.FirstOrDefault(box => box.Key == key);

    public IReadOnlyList<IRandomBoxItem> GetCurrentGachaItems(RandomBox box) => box.CurrentSlots;

    public int CountUnwonActiveItems(RandomBox box, RandomBoxCategory category) =>
        box.CurrentSlots.Count(item => item.Category == category && !item.IsWon);

    public int CountUnclaimedItems(RandomBox box) => box.State.Rewards?.Count ?? 0;

    /// <summary>Draws new cards for every slot; pending rewards and bought spins stay.</summary>
    /// <param name="category">Kept for the callers; every refill is the same.</param>
    public void ResetGacha(RandomBox box, RandomBoxCategory category)
    {
        box.State.ActiveItems = Draw(box.Setting);
        box.CurrentSlots.Clear();
        foreach (var item in box.State.ActiveItems)
        {
            if (SlotOf(box.Setting, item.SlotIndex) is { } slot)
                box.CurrentSlots.Add(new RandomBoxItem(item, slot));
        }
        _profile.UpVersion();
    }

    /// <summary>One spin. Writes the index of each slot won into its reference; one that wins nothing keeps what it held.</summary>
    /// <returns>False when neither a ticket nor a bought spin could pay, and then nothing changed.</returns>
    public bool SpinToWonRandomItem(RandomBox box, ref int guaranteedIndex, ref int rareIndex)
    {
        RefillWhenSpent(box);
        if (!Pay(box))
            return false;

        var ordinary = box.CurrentSlots.Where(item => item.Category != RandomBoxCategory.Rare && !item.IsWon).ToList();
        if (ordinary.Count > 0)
            guaranteedIndex = Win(box, ordinary[SharedRandom.Range(0, ordinary.Count)]);

        var rare = box.CurrentSlots.Where(item => item.Category == RandomBoxCategory.Rare && !item.IsWon).ToList();
        if (rare.Count > 0)
        {
            var candidate = rare[rare.Count == 1 ? 0 : SharedRandom.Range(0, rare.Count)];
            if (SharedRandom.Value < candidate.WinChance)
                rareIndex = Win(box, candidate);
        }

        Analytics.RecordRandomBoxSpin(new SpinAnalyticsData
        {
            RandomBoxKey = box.Key,
            DefaultStats = new DefaultStats(_profile),
            ProfileStats = new ProfileStats(_profile.Progress.MaxStoryLevel, _profile.Progress.Level),
        });
        _profile.QuestManager?.RandomBoxSpin(box.Key);
        _profile.UpVersion();
        return true;
    }

    /// <summary>Buys a shop item of spins and stores as many spins as its card holds; the shop refuses what the player cannot pay.</summary>
    public bool BuySpin(RandomBox box, string key)
    {
        if (_profile.Shop.GetItem(key) is null)
        {
            Log.Error("No shop item with key: " + key);
            return false;
        }

        if (_profile.Shop.Buy(key, usePriceShare: false, priceShare: 1, addToCollection: false, answer: null) is not { Length: > 0 } cards)
        {
            Log.Error("No reward received for key " + key);
            return false;
        }

        box.State.Spins += cards[0].Amount;
        _profile.UpVersion();
        return true;
    }

    /// <summary>Hands every won card of the box to the collection.</summary>
    /// <param name="maxAmount">Limits nothing.</param>
    public ICard[] ClaimWonItems(RandomBox box, int maxAmount)
    {
        var cards = new List<ICard>();
        foreach (var reward in box.State.Rewards ?? [])
        {
            if (Cards.CreateCard(reward.CardKey, reward.Amount) is { } card)
                cards.Add(card);
        }

        // The rewards leave the document before their cards arrive, so they cannot be claimed twice.
        box.State.Rewards = [];
        _data.RandomBoxes?.RemoveAll(state => RandomBoxSettings.GetRandomBoxSetting(state.Key) is null);
        _profile.UpVersion();
        foreach (var card in cards)
            _profile.Collection.AddCard(card);
        _profile.UpVersion();
        return [.. cards];
    }

    private RandomBoxState NewState(RandomBoxSetting setting) => new() { Key = setting.Key, ActiveItems = Draw(setting), Rewards = [], Spins = 0 };

    /// <summary>
    /// A card for each slot, drawing again (up to five times) when its key is already in the box. A slot whose loot gives
    /// nothing is left empty rather than holding a card that does not exist.
    /// </summary>
    private List<RandomBoxItemState> Draw(RandomBoxSetting setting)
    {
        var drawn = new HashSet<string>();
        var items = new List<RandomBoxItemState>();
        foreach (var slot in setting.Slots)
        {
            var card = _profile.LootManager.GenerateCard(_profile.Progress.DifficultyLevel, slot.GroupKey, 1);
            for (var redraw = 0; redraw < MaxRedraws && card is not null && drawn.Contains(card.Key); redraw++)
                card = _profile.LootManager.GenerateCard(_profile.Progress.DifficultyLevel, slot.GroupKey, 1);
            if (card is null)
            {
                Log.Error($"The slot {slot.Index} of the random box {setting.Key} draws nothing from {slot.GroupKey}");
                continue;
            }

            drawn.Add(card.Key);
            items.Add(new RandomBoxItemState { CardKey = card.Key, Amount = card.Amount, SlotIndex = slot.Index });
        }
        return items;
    }

    private void Build(RandomBoxState state)
    {
        if (RandomBoxSettings.GetRandomBoxSetting(state.Key) is not { } setting)
        {
            Log.Error("Missing settings for random box of type " + state.Key);
            return;
        }

        var box = new RandomBox(setting, state);
        state.ActiveItems ??= [];
        state.Rewards ??= [];
        state.ActiveItems.RemoveAll(item => SlotOf(setting, item.SlotIndex) is null);
        foreach (var item in state.ActiveItems)
            box.CurrentSlots.Add(new RandomBoxItem(item, SlotOf(setting, item.SlotIndex)!));
        _boxes.Add(box);
    }

    private void RefillWhenSpent(RandomBox box)
    {
        if (CountUnwonActiveItems(box, RandomBoxCategory.Guaranteed) == 0)
            ResetGacha(box, RandomBoxCategory.Guaranteed);
        if (CountUnwonActiveItems(box, RandomBoxCategory.Rare) == 0)
            ResetGacha(box, RandomBoxCategory.Rare);
    }

    private bool Pay(RandomBox box)
    {
        if (box.TicketType != PlayerResourceType.None && _profile.Resources[box.TicketType] >= 1)
        {
            _profile.Resources[box.TicketType] -= 1;
            return true;
        }

        if (box.State.Spins < 1)
            return false;
        box.State.Spins--;
        return true;
    }

    private static int Win(RandomBox box, RandomBoxItem item)
    {
        item.State.IsWon = true;
        (box.State.Rewards ??= []).Add(new RandomBoxRewardState { CardKey = item.Key, Amount = item.Amount });
        return item.Index;
    }

    private static RandomBoxSlotSetting? SlotOf(RandomBoxSetting setting, int index) => setting.Slots.FirstOrDefault(slot => slot.Index == index);
}
