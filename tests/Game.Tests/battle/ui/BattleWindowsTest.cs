/*
 * Gives window tests a battle without its simulation: the class is itself the session logic that
 * the host talks to. The constructor loads the card settings and the English texts, spawns the
 * window manager and the host, then creates the player, the base and the session state. Calls from
 * the host are noted in Requests, and only pause and resume also change the game state. Derived
 * tests add entities to Contexts, open windows over HUD and Host, and drive them with Click.
 */
using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// The battle's window manager over a small hand-made battle: a local player, a base, coins and a deck. The host
/// carries out pause and resume at once, as the session logic does at its next step.
/// </summary>
public abstract class BattleWindowsTest : EngineTest, ISessionLogic
{
    protected BattleWindowsTest()
    {
        Cards.Init(Content.Load<CardsSettings>(CardsSettings.DefaultPath)!);
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        // Comes before the first entity is created: none is given an id by hand, yet the tests
        // read id.value.
        Contexts.SubscribeId();
        HUD = Scenes.Spawn(BattleWindows.CreateManager().Root).GetComponent<UIWindowsManager>()!;
        Host = Scenes.Spawn(new SceneObject("Session")).AddComponent(BattleSessionManager.Create());
        Host.HUD = HUD;
        Host.SetupGame(this, Profile, null);
        // The local player has two entities: this one carries input such as the picked card, the
        // one below holds the coins.
        var clientPlayer = Contexts.input.CreateEntity();
        clientPlayer.isClientSide = true;
        clientPlayer.AddPlayer(BattlePlayer.Local);
        Player = Contexts.game.CreateEntity();
        Player.AddPlayer(BattlePlayer.Local);
        Player.AddCoins(100);
        Base = Contexts.game.CreateEntity();
        Base.isPlayerBase = true;
        Base.AddHealth(20);
        Contexts.battleSession.ReplaceGameState(GameState.Play);
        Contexts.battleSession.ReplaceTimeScale(1);
        Contexts.battleSession.ReplaceSessionTime(0);
        RunFrames();
    }

    /// <summary>
    /// Set by an initialiser, so it exists before the constructor's body uses it; the same goes for
    /// Profile and Requests.
    /// </summary>
    protected Contexts Contexts { get; } = new();

    protected GameEntity Player { get; }

    protected GameEntity Base { get; }

    public event Action<BattleSessionManager>? OnExitEvent;

    public UIWindowsManager HUD { get; }

    protected BattleSessionManager Host { get; }

    protected BattleSessionProfile Profile { get; } = new();

    public BattleSessionProfile? BattleSessionProfile => Profile;

    public List<string> Requests { get; } = [];

    protected InputEntity LocalInput => BattlePlayer.Input(Contexts)!;

    /// <summary>
    /// The request is always noted, but the state moves only from Play, so a second pause changes
    /// nothing.
    /// </summary>
    public void PauseBattle()
    {
        Requests.Add("pause");
        if (Contexts.battleSession.gameState.value == GameState.Play)
            Contexts.battleSession.ReplaceGameState(GameState.Paused);
    }

    public void ResumeBattle()
    {
        Requests.Add("resume");
        if (Contexts.battleSession.gameState.value == GameState.Paused)
            Contexts.battleSession.ReplaceGameState(GameState.Play);
    }

    public IEnumerator SetupGame(BattleSessionManager sessionManager, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject)
    {
        yield break;
    }

    public void StartBattle(bool cleanStart) => Requests.Add("start");

    public void RestartGame() => Requests.Add("restart");

    public void Exit()
    {
        Requests.Add("exit");
        OnExitEvent?.Invoke(Host);
    }

    public void Update() { }

    public void FixedUpdate() { }

    /// <summary>
    /// Makes a tower card or, with tower false, a spell card. The key must name an EntityKey, or
    /// Enum.Parse throws.
    /// </summary>
    protected GameEntity Card(string key, bool tower, int price)
    {
        var card = Contexts.game.CreateEntity();
        card.isCard = true;
        card.isTower = tower;
        card.isMagic = !tower;
        card.AddKey(key);
        card.AddEntityKey(Enum.Parse<EntityKey>(key));
        card.AddPrice(price);
        card.isActive = true;
        return card;
    }

    /// <summary>
    /// The pointer moves first so that the button acts at the point, and frames run between press
    /// and release.
    /// </summary>
    protected void Click(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Input.ReportMove(point);
        Input.ReportButton(button, true);
        RunFrames();
        Input.ReportButton(button, false);
        RunFrames();
    }

    protected void Click(Element element) => Click(element.CanvasRect.Center);

    /// <summary>
    /// Takes the first match in tree order when a name repeats, and throws when there is none.
    /// </summary>
    protected static T Part<T>(IUIWindow window, string name) where T : Element =>
        window.RectTransform.Tree().OfType<T>().First(element => element.Name == name);
}
