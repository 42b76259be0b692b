/*
 * Translates typed payloads into named events with a short list of parameters and hands them to
 * its own AnalyticsClient. Init has to be stepped to its end to identify the user and set the
 * first loading threshold. After that the Record methods pick the values and go through Send,
 * while purchases also use the client's own purchase and payment calls. A battle start adds deck
 * events for the cards carried. The frame update drives the client's sender, if there is one.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// Turns the game's reports into the analytics client's events. Each event carries its parameters in the order
/// action, label, sublabel, value, level, leaving out those it has none for.
/// </summary>
public class TallyAnalyticsManager : SceneComponent, IAnalyticsManager
{
    private const int LoadingStep = 20;

    public AnalyticsClient Client { get; } = new();

    public int LastLoadingProgressRecord { get; set; }

    /// <summary>
    /// Nothing runs until the routine is stepped: the first step sets up the client, the second
    /// sets the threshold to 20. From then on the first loading report is 20, not the property's
    /// default of 0.
    /// </summary>
    public IEnumerator Init(TallyAnalyticsManagerSetting setting, bool isLive)
    {
        InitAnalyticsPlugin(setting, isLive);
        yield return null;
        LastLoadingProgressRecord = LoadingStep;
    }

    /// <summary>
    /// An override should call this first, as the portal build's does, or the client gets neither
    /// its user nor its ids.
    /// </summary>
    public virtual void InitAnalyticsPlugin(TallyAnalyticsManagerSetting setting, bool isLive)
    {
        Client.UserId = ConfigClient.USER_ID.ToString();
        Client.Initialise(setting.AndroidAppId, setting.AndroidAppIdSecret);
    }

    public void RecordBattleSessionStart(LevelStartAnalyticsData data)
    {
        Send("battle", Start(data.sessionStartStats), data.sessionStartStats.LevelKey, "story", data.sessionStartStats.HardLevel, data.ProfileStats.PlayerLevel);
        RecordDecks(data.sessionStartStats.LevelKey, data);
    }

    public void RecordGrindSessionStart(GrindStartAnalyticsData data)
    {
        // A grind is labelled by its stage, with the map level type's name where a story battle
        // has "story".
        Send("battle", Start(data.sessionStartStats), data.sessionStartStats.StageName, data.sessionStartStats.MapLevelType.ToString(),
            data.sessionStartStats.HardLevel, data.ProfileStats.PlayerLevel);
        RecordDecks(data.sessionStartStats.StageName, data);
    }

    public void RecordDeckCardAtLevel(string levelKey, ICard? card, string cardType, GrindsStats grindsStats, DefaultStats dataDefaultStats)
    {
        // An empty slot sends nothing. The value is the card's level, and the last parameter is
        // the player's.
        if (card is not null)
            Send("deck", "battle_use", card.Key, levelKey, card.Level, LevelOf(dataDefaultStats));
    }

    public void RecordSessionSuccess(LevelCompleteAnalyticsData data) =>
        Send("battle", "win", data.battleEndStats.LevelKey, "story", data.battleEndStats.StarsCount, data.ProfileStats.PlayerLevel);

    public void RecordGrindSessionSuccess(GrindCompleteAnalyticsData data)
    {
        var end = data.battleEndStats;
        // The value is the hard level when there is one, otherwise the stars: hard level 3 with 2
        // stars sends 3, hard level 0 with 2 stars sends 2.
        Send("battle", data.IsAutoWin ? "autowin" : "win", end.StageName, end.MapLevelType.ToString(),
            end.HardLevel > 0 ? end.HardLevel : end.StarsCount, data.ProfileStats.PlayerLevel);
    }

    /// <summary>
    /// For a lost battle the value is the number of waves reached, where a won one sends stars.
    /// </summary>
    public void RecordSessionFail(LevelCompleteAnalyticsData data) =>
        Send("battle", "fail", data.battleEndStats.LevelKey, "story", data.battleEndStats.LastWaveId, data.ProfileStats.PlayerLevel);

    public void RecordGrindSessionFail(GrindCompleteAnalyticsData data) =>
        Send("battle", "fail", data.battleEndStats.StageName, data.battleEndStats.MapLevelType.ToString(), data.battleEndStats.LastWaveId, data.ProfileStats.PlayerLevel);

    public void RecordPlayerLevelUp(PlayerLevelUpStats data) => Send("hero", "level_up", level: data.ProfileStats.PlayerLevel);

    public void RecordTalentUp(TalentPurchaseStats data) => Send("hero", "talent_up", data.TalentKey, value: data.TalentRank, level: data.ProfileStats.PlayerLevel);

    public void RecordCardLevelUp(CardLevelUpStats data) =>
        Send("collection", "card_upgrade", data.CardKey, data.CardType, data.CardLevel, data.ProfileStats.PlayerLevel);

    public void RecordCardEvolution(CardEvolutionStats data) =>
        Send("collection", "card_evolution", data.CardKey, data.CardType, data.CardEvolutionLevel, data.ProfileStats.PlayerLevel);

    public void RecordQuestClaim(QuestCompletionStats data) => Send("quest", "claim", data.QuestKey, level: data.ProfileStats.PlayerLevel);

    /// <summary>A purchase in a currency of the game, or a real payment once the portal has answered that it went through.</summary>
    public virtual void RecordPurchase(PurchaseStats data)
    {
        var item = data.ShopItem;
        // A purchase in a game currency makes two events, the client's own purchase and a "market"
        // one. A real payment makes a single "payment" event, and without a successful answer
        // nothing is recorded.
        if (item.Currency != PlayerResourceType.RealCurrency)
        {
            Client.InGamePurchase(item.Key, item.ShopKey, item.Card?.Amount ?? 0, item.Price, item.Currency.ToString());
            Send("market", "pay", item.Key, item.Currency.ToString(), item.Price, data.ProfileStats.PlayerLevel);
        }
        else if (data.InAppPurchaseResult is { Status: InAppPurchaseResult.PurchaseStatus.Success } answer)
        {
            // The price goes out as it stands; the portal's override divides by 100 first, so 250
            // becomes 2.5 there.
            RecordPayment(answer.TransactionId, item.Price, item.Key);
        }
    }

    protected void RecordPayment(string transactionId, float price, string name) => Client.RealPayment(transactionId, price, name, "USD");

    public void RecordTutorialStep(string key, int level) => Send("tutor", key, level: level);

    public void RecordLoadingProgress(int progress) => Send("loading", "progress", value: progress);

    /// <summary>
    /// The key becomes the event's name here, not its action.
    /// </summary>
    public void RecordCustomEvent(string key, int level) => Send(key, level: level);

    public void RecordChapterWon(ChapterWinAnalyticsData data) => Send("chapter", "passed", data.ChapterKey, level: LevelOf(data.DefaultStats));

    /// <summary>
    /// Counts full 24-hour spans, not calendar days: 47 hours give 1. The registration time must be
    /// in UTC to match the clock.
    /// </summary>
    public int GetRetentionDay(DateTime registrationDateTime) => (int)(GameTime.UtcNow - registrationDateTime).TotalDays;

    public void RecordRandomBoxSpin(SpinAnalyticsData data) => Send("random_box", "spin", data.RandomBoxKey, level: LevelOf(data.DefaultStats));

    /// <summary>The sender looks at its batch once a frame; the exchange itself runs off the frame.</summary>
    protected override void OnUpdate() => Client.Sender?.Update();

    /// <summary>One "deck" event for every filled slot, the towers' deck first, in slot order.</summary>
    private void RecordDecks(string? levelKey, LevelStartAnalyticsData data)
    {
        // Falls back to the current profile when the payload has none; with no collection either
        // way, no deck events are sent.
        if ((data.DefaultStats.Profile ?? Core.PlayerProfile) is not { Collection: { } collection })
            return;
        foreach (var card in collection.GetCardsInTowerDeck().Concat(collection.GetCardsInMagicDeck()))
            RecordDeckCardAtLevel(levelKey ?? "", card, card.CardType.ToString(), data.GrindsStats, data.DefaultStats);
    }

    private static string Start(BattleStartStats stats) => stats.Restart ? "restart" : "start";

    /// <summary>
    /// Null without a profile, which makes Send leave the level out instead of sending 0.
    /// </summary>
    private static int? LevelOf(DefaultStats stats) => stats.Profile?.Progress.Level;

    private void Send(string name, string? action = null, string? label = null, string? sublabel = null, int? value = null, int? level = null)
    {
        // A new list for each event, because the recorded event keeps a reference to it and
        // listeners may hold on to that.
        var parameters = new List<KeyValuePair<string, object>>();
        // The order of these calls is the order of the parameters in the event. The keys must stay
        // distinct, since the sender copies them into a dictionary, which throws on a duplicate.
        Add("action", action);
        Add("label", label);
        Add("sublabel", sublabel);
        Add("value", value);
        Add("level", level);
        Client.CustomEvent(name, parameters);

        void Add(string key, object? parameter)
        {
            // An int? without a value boxes to null and is skipped, but a 0 is a real value and is
            // sent.
            if (parameter is not null)
                parameters.Add(new(key, parameter));
        }
    }
}
