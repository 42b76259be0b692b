namespace RirazOvuviru;

/// <summary>The player's wallet: one amount of each resource kind, saved with the profile.</summary>
public sealed class PlayerResourcesManager
{
    private const int Kinds = (int)PlayerResourceType._Count;

    private readonly PlayerProfile _profile;
    private readonly List<PlayerResource> _saved;

    // The records are those of the saved list, so a change here is a change of the document.
    private readonly PlayerResource?[] _resources = new PlayerResource?[Kinds];

    // Each mirrors its amount, for the collection's list of resources.
    private readonly Card?[] _cards = new Card?[Kinds];

    public PlayerResourcesManager(PlayerProfile profile)
    {
        _profile = profile;
        _saved = profile.Data.Resources ??= [];

        // Of two saved records of one kind the later is the live one.
        foreach (var record in _saved)
            CreateResource(record);
    }

    /// <summary>Raised with every change of an amount.</summary>
    public int Version { get; private set; }

    /// <summary>Hears every change of an amount: the kind and how much it rose (below 0: fell).</summary>
    public event Action<PlayerResourceType, int>? Changed;

    /// <summary>The only way an amount changes. Amounts are not clamped: a payment made without a check can go below 0.</summary>
    public int this[PlayerResourceType type]
    {
        get => _resources[(int)type]?.Value ?? 0;
        set
        {
            var record = _resources[(int)type];
            if (record is null)
            {
                record = new PlayerResource(type, 0);
                _saved.Add(record);
                CreateResource(record);
            }

            if (value == record.Value)
                return;
            var old = record.Value;
            record.Value = value;
            _cards[(int)type]?.Amount = value;
            Version++;
            _profile.UpVersion();
            _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ResourceUpdate);
            if (value > old)
                _profile.QuestManager?.ResourceAdded(type, value - old);
            else
                _profile.QuestManager?.ResourceUsed(type, old - value);
            Changed?.Invoke(type, value - old);
        }
    }

    public void AddResources(IEnumerable<PlayerResource>? price)
    {
        foreach (var entry in price ?? [])
            this[entry.Type] += entry.Value;
    }

    /// <summary>Whether every kind of the price is held, entries of one kind taken together.</summary>
    public bool IsEnough(IEnumerable<PlayerResource>? price) =>
        (price ?? []).GroupBy(entry => entry.Type).All(kind => kind.Sum(entry => (long)entry.Value) <= this[kind.Key]);

    /// <returns>False, with nothing paid, when the check is asked for and fails.</returns>
    public bool TryConsumeResources(IEnumerable<PlayerResource>? price, bool checkEnough)
    {
        var entries = price?.ToArray();
        if (entries is null)
            return true;
        if (checkEnough && !IsEnough(entries))
            return false;
        foreach (var entry in entries)
            this[entry.Type] -= entry.Value;
        return true;
    }

    /// <summary>A card for each kind held above 0, in kind order, for the kinds that have a catalogue card.</summary>
    public IEnumerable<ICard> GetResourceCards()
    {
        for (var type = 0; type < Kinds; type++)
        {
            if (_cards[type] is { Amount: > 0 } card)
                yield return card;
        }
    }

    private void CreateResource(PlayerResource record)
    {
        _resources[(int)record.Type] = record;
        _cards[(int)record.Type] = Cards.CreateCard(record.Type.ToString(), record.Value);
    }
}
