namespace RirazOvuviru;

/// <summary>
/// The player's saved state and every manager over it. Managers change the document only through their own
/// operations and then call <see cref="UpVersion"/>; <see cref="Core"/> saves when the version has moved.
/// </summary>
public sealed partial class PlayerProfile
{
    private bool _initialised;

    /// <param name="data">A document already brought to the current data format.</param>
    public PlayerProfile(PlayerProfileData data)
    {
        Data = data;
        Repair(data);
        CreateManagers();
        if (Data.RegistrationDateTime == 0)
            Data.RegistrationDateTime = BinaryDate.FromUtc(GameTime.UtcNow);
    }

    public PlayerProfileData Data { get; }

    /// <summary>Changes within this run; never saved.</summary>
    public int Version { get; private set; }

    public DynamicVariablesManager DynamicVariables { get; set; } = null!;
    public PlayerRegistry Registry { get; private set; } = null!;
    public PlayerProgress Progress { get; private set; } = null!;
    public PlayerConditionManager ConditionsManager { get; set; } = null!;
    public TriggerManager TriggerManager { get; private set; } = null!;

    /// <summary>Assigned by the start-up after construction.</summary>
    public MailManager MailManager { get; set; } = null!;

    public DateTime RegistrationDateTime => BinaryDate.ToUtc(Data.RegistrationDateTime);

    public void Init() => _initialised = true;

    public void Start()
    {
        Talents.Start();
        QuestManager.Start();
    }

    /// <summary>Once a frame, from <see cref="Core"/>. The order matters: later managers see what earlier ones did this frame.</summary>
    public void Update()
    {
        if (!_initialised)
            return;
        ConditionsManager.Update();
        GameEvents.Update();
        Timers.Update();
        RewardsManager.Update();
        Shop.UpdateShopTimers();
        Offers.Update();
        QuestManager.Update();
        BoostersManager.Update();
        PlayerStories.Update();
        Map.UpdateMapTimers();
        Mines.Update();
        Talents.Update();
        OneStageChallenge?.Update();
        RetentionChallenge?.Update();
        PvpManager.Update();
        InfoAlerts?.Update();
    }

    public void UpVersion()
    {
        Version++;
        Data.ProgressVersion++;
    }

    // A manager may use those made before it, never one made after it.
    private void CreateManagers()
    {
        DynamicVariables = new DynamicVariablesManager(this);
        Registry = new PlayerRegistry(this);
        Timers = new PlayerTimersManager(this);
        VisualNotifications = new VisualNotificationsManager(this);
        Progress = new PlayerProgress(this);
        Talents = new PlayerTalents(this);
        Resources = new PlayerResourcesManager(this);
        GemCards = new GemCardsManager(this);
        Collection = new PlayerCardCollection(this);
        LootManager = new PlayerLootManager(this);
        Offers = new PlayerOffers(this);
        Shop = new PlayerShop(this);
        Map = new PlayerStoryMap(this);
        QuestManager = new PlayerQuestManager(this);
        GameEvents = new PlayerGameEvents(this);
        LootManager.AdditionalDrops = GameEvents.GetAdditionalDrop;
        ConditionsManager = new PlayerConditionManager(this);
        PlayerCardBios = new PlayerCardBios(this);
        PlayerStories = new PlayerStories(this);
        TriggerManager = new TriggerManager(this);
        RewardsManager = new PlayerRewardsManager(this);
        PvpManager = new LocalPvpManager(this);
        BoostersManager = new PlayerBoostersManager(this);
        BoostersManager.ShopRefresh = Shop.UpdateShopItems;
        Mines = new PlayerMinesManager(this);
        Gacha = new RandomBoxManager(this);
    }

    /// <summary>
    /// A document damaged on the disk or by hand is made whole before any manager reads it: an empty entry in a list, or
    /// one whose key is lost, is no entry; a resource of no known kind is none; an amount, level or progress below none
    /// is none. What the managers repair beyond that is theirs.
    /// </summary>
    private static void Repair(PlayerProfileData data)
    {
        DropEmptyEntries(data, depth: 0);
        // A kind this build does not know holds nothing it could show or spend.
        data.Resources?.RemoveAll(resource => resource.Type is < 0 or >= PlayerResourceType._Count);
        foreach (var resource in data.Resources ?? [])
            resource.Value = Math.Max(0, resource.Value);
        foreach (var card in data.Cards ?? [])
        {
            card.Amount = Math.Max(0, card.Amount);
            if (card.Params is { } saved)
                (saved.Level, saved.Progress) = (Math.Max(0, saved.Level), Math.Max(0, saved.Progress));
        }
        data.LevelIndex = Math.Max(0, data.LevelIndex);
    }

    // The document is a tree of plain records of the game's own; its lists are walked a few levels deep.
    private static void DropEmptyEntries(object record, int depth)
    {
        if (depth > 4)
            return;
        foreach (var field in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            switch (field.GetValue(record))
            {
                case System.Collections.IList list when !field.FieldType.IsArray && field.FieldType.IsGenericType:
                    for (var i = list.Count - 1; i >= 0; i--)
                    {
                        if (list[i] is null || HasNoKey(list[i]!))
                            list.RemoveAt(i);
                        else if (IsOwnRecord(list[i]!.GetType()))
                            DropEmptyEntries(list[i]!, depth + 1);
                    }
                    break;
                case object inner when IsOwnRecord(field.FieldType):
                    DropEmptyEntries(inner, depth + 1);
                    break;
            }
        }
    }

    // Entries are found by their key; one whose key is lost names nothing.
    private static bool HasNoKey(object entry) =>
        entry.GetType().GetField("Key") is { FieldType: var type } key && type == typeof(string) && key.GetValue(entry) is null;

    private static bool IsOwnRecord(Type type) => type.IsClass && type != typeof(string) && type.Namespace?.StartsWith(nameof(RirazOvuviru), StringComparison.Ordinal) == true;
}
