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
}
