/*
 * Holds the lives, coins, selected card and state of one battle and turns the player's actions
 * into changes of them. The constructor builds the entity, map, scenario and deck managers around
 * this object and ends in Ready; Start then arms the waves and enters Play. From there Update
 * drives the four managers in a fixed order. The scenario manager answers by setting State or
 * calling CallNextWaveReward, while base damage and kill rewards come in through PlayerAttack and
 * DeathReward. The property setters raise their events on a change of value, so listeners need no
 * polling.
 */
namespace RirazOvuviru.Entities;

/// <summary>One battle of the component simulation: its lives, coins and state, and the player's actions in it.</summary>
public class Game
{
    private ICard? _selectedCard;
    private GameState _state;
    private int _lives;
    private int _coins;

    public Game(BattleSessionProfile battleSessionProfile)
    {
        // The pattern fails for a null profile too, so all three cases end in the same exception.
        if (battleSessionProfile is not { Map: { } map, Scenario: { } scenario })
            throw new ArgumentException("A battle needs a map and a scenario.", nameof(battleSessionProfile));

        BattleSessionProfile = battleSessionProfile;
        _lives = battleSessionProfile.StartLives;
        _coins = battleSessionProfile.StartCoins;
        // The managers receive this object while the properties assigned further down are still
        // null, so a manager whose constructor reads another one has to be created after it.
        Entities = new EntitiesManager(this);
        Map = new MapManager(this, map, scenario);
        ScenarioManager = new GameScenarioManager(this, scenario);
        Deck = new DeckManager(this, [], [], []);
        State = GameState.Ready;
    }

    public event Action? SelectedCardChanged;
    public event Action? StateChanged;
    public event Action<int>? LivesChanged;
    public event Action? CoinsChanged;
    public event Action<Entity, int>? SellTowerEvent;

    /// <summary>Carries the reward before the wave's money coefficient.</summary>
    public event Action<Entity, int>? DeathRewardEvent;

    public event Action<Entity, string>? MessageEvent;
    public event Action<int>? CallNextWaveRewardEvent;

    public EntitiesManager Entities { get; }
    public GameScenarioManager ScenarioManager { get; }
    public MapManager Map { get; }
    public BattleSessionProfile BattleSessionProfile { get; }

    /// <summary>The hand; empty until the battle starts.</summary>
    public DeckManager Deck { get; private set; }

    public GameStatistics Statistics { get; private set; } = new();
    public int DifficultyLevel => BattleSessionProfile.DifficultyLevel;
    /// <summary>
    /// Win and Lose count as paused, so after the end Update still calls the managers but tells
    /// them to hold. Ready counts as not paused, although Update returns early in that state.
    /// </summary>
    public bool IsPaused => _state is not (GameState.Ready or GameState.Play);

    /// <summary>The card that the player is placing.</summary>
    public ICard? SelectedCard
    {
        get => _selectedCard;
        set
        {
            if (_selectedCard == value)
                return;
            _selectedCard = value;
            SelectedCardChanged?.Invoke();
        }
    }

    public GameState State
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            // Stored before the selection is cleared, so a SelectedCardChanged handler already
            // reads the new state. Pausing keeps the card in hand, because IsPlaying covers both
            // Play and Paused.
            _state = value;
            if (!value.IsPlaying())
                SelectedCard = null;
            StateChanged?.Invoke();
        }
    }

    /// <summary>
    /// Neither clamps nor ends the battle: writing 0 here leaves State alone, and PlayerAttack is
    /// where the loss is decided.
    /// </summary>
    public int Lives
    {
        get => _lives;
        set
        {
            if (_lives == value)
                return;
            _lives = value;
            LivesChanged?.Invoke(value);
        }
    }

    public int Coins
    {
        get => _coins;
        set
        {
            if (_coins == value)
                return;
            _coins = value;
            CoinsChanged?.Invoke();
        }
    }

    /// <summary>A start that is not clean replays the waves with the hand and the towers as they stand.</summary>
    public void Start(ICard[] towerDeck, ICard[] magicDeck, ICard[] eventDeck, bool cleanStart)
    {
        // A second call during the battle does nothing; State has to be back at Ready before a
        // replay can start.
        if (State != GameState.Ready)
            return;

        if (cleanStart)
        {
            // Replaces the empty deck from the constructor. Anything that kept a reference to the
            // old Deck must read the property again.
            Deck = new DeckManager(this, towerDeck, magicDeck, eventDeck);
        }
        else
        {
            Deck.ResetMagicDeck();
            Statistics = new GameStatistics();
        }
        ScenarioManager.Start(cleanStart);
        State = GameState.Play;
    }

    public void Update(float deltaTime)
    {
        if (State is GameState.None or GameState.Ready)
            return;

        // Each step asks anew: a battle lost among the entities must not reach the scenario's victory check.
        Map.Update();
        Deck.Update(deltaTime, IsPaused);
        Entities.Update(deltaTime, IsPaused);
        ScenarioManager.Update(deltaTime, IsPaused);
    }

    public Entity? BuildTower(ICard card, int nodeIndex)
    {
        // UseCard comes last because it is the step that spends the card: a missing node or one
        // that cannot be built on ends the call before it.
        if (Map.GetNode(nodeIndex) is not { } node || !Map.CanBuild(nodeIndex) || !Deck.UseCard(card, out var price))
            return null;

        var tower = ScenarioManager.SpawnCard(card, node);
        tower.SetupTower(card, price);
        Statistics.BuildTower(tower);
        // The waves wait for the first tower.
        ScenarioManager.Playing = true;
        return tower;
    }

    public Entity? CastMagic(ICard card, int nodeIndex)
    {
        // Spells skip the CanBuild test, so they can land on occupied nodes, and they do not set
        // the waves going as a tower does.
        if (Map.GetNode(nodeIndex) is not { } node || !Deck.UseCard(card))
            return null;

        var spell = ScenarioManager.SpawnCard(card, node);
        Statistics.UseMagic(spell);
        return spell;
    }

    public bool SellTower(Entity tower)
    {
        // A tower that was just sold is in Despawn and fails this test, so a repeated call cannot
        // pay the price twice.
        if (tower is not { State: EntityState.Alive, Modifiers.SaleBlocked: false, TowerComponent: { } component })
            return false;

        var price = component.SellPrice;
        Coins += price;
        // A tower without a build card still pays its price, but the deck has nothing to take
        // back. IsNew decides whether the card also regains the use it spent.
        if (component.BuildCard is { } card)
            Deck.Sell(card, returnUseCount: component.IsNew);
        Statistics.SellTower(tower);
        tower.State = EntityState.Despawn;
        SellTowerEvent?.Invoke(tower, price);
        return true;
    }

    /// <summary>
    /// Having exactly the price is enough: 100 coins buy an upgrade for 100 and leave 0.
    /// </summary>
    public bool CanUpgradeTower(Entity tower) =>
        tower is { State: EntityState.Alive, TowerComponent: { CanUpgrade: true } component } && Coins >= component.UpgradePrice;

    public bool UpgradeTower(Entity tower)
    {
        // Coins are taken after Upgrade has succeeded, and by the price it reports, so a refused
        // upgrade costs nothing.
        if (!CanUpgradeTower(tower) || tower.TowerComponent is not { } component || !component.Upgrade(out var price))
            return false;

        Coins -= price;
        Statistics.UpgradeTower(tower);
        return true;
    }

    /// <summary>
    /// Gives null when the node or the balance record is missing. Obstacles are spawned at level 0,
    /// which adds no level modifier.
    /// </summary>
    public Entity? SpawnObstacle(int nodeIndex, EntityKey entityKey) =>
        Map.GetNode(nodeIndex) is { } node && SettingsStorage.GetEntitySetting(entityKey) is { } setting
            ? ScenarioManager.SpawnEntity(setting, 0, node)
            : null;

    public void DespawnAllObstacles()
    {
        // ToList finishes the search before the first state changes, so nothing set off by a
        // change can disturb the enumeration.
        foreach (var obstacle in Entities.Where(EntityFilter.Obstacles.IsTarget).ToList())
            obstacle.State = EntityState.Despawn;
    }

    /// <summary>Called while the victim still carries its effects, which the statistics count.</summary>
    public void BeforKill(Entity target, Entity? damager) => Statistics.KillCreep(target, damager);

    /// <summary>A creep has reached the base.</summary>
    public void PlayerAttack(Entity source, int damage)
    {
        // With 3 lives left, 5 damage gives 0 rather than -2. Entering Lose also makes IsPaused
        // true for the update steps that follow in the same frame.
        Lives = Math.Max(0, Lives - damage);
        if (Lives < 1)
            State = GameState.Lose;
    }

    public void DeathReward(Entity source, int reward)
    {
        if (reward < 1)
            return;
        // The cast drops the fraction: a reward of 5 at a coefficient of 1.5 adds 7 coins. The
        // coefficient belongs to the wave now counting down, even if the victim came with an
        // earlier one.
        Coins += (int)(ScenarioManager.MoneyCoef * reward);
        DeathRewardEvent?.Invoke(source, reward);
    }

    public void CallNextWaveReward(int reward)
    {
        // Paid as given, without MoneyCoef; CallNextWave has already raised it to at least 1.
        Coins += reward;
        CallNextWaveRewardEvent?.Invoke(reward);
    }

    public void Message(Entity source, string? message)
    {
        if (!string.IsNullOrEmpty(message))
            MessageEvent?.Invoke(source, message);
    }
}
