/*
 * Redraws the battle widgets on each late update: one pass over the game's entities takes a pooled
 * widget per match, fills and places it, then hides those the pass no longer needed. Each kind of
 * widget has its own pool and active count, which the pass keeps in step. The pop-ups come from
 * the game's events instead, hooked in OnShow and unhooked in OnClose.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The older engine's widgets over the field: a health bar over every creep and totem that shows one, stars over every
/// upgraded tower, the mine's crystals, and pop-ups for coins and messages. The widgets over entities stand at their
/// views' head sockets; pools only grow, and the surplus is hidden.
/// </summary>
public sealed class GameIndicatorsWindow : IndicatorsWindow<GameIndicatorsWindowContext>
{
    private readonly List<HealthBarView> _healthPool = [];
    private readonly List<TowerUpgradesView> _upgradesPool = [];
    private readonly List<MineResourcesView> _minePool = [];
    /// <summary>
    /// Widgets at pool indices below this count are the visible ones; Take raises it and HideFrom
    /// lowers it.
    /// </summary>
    private int _activeHealthCount;
    private int _activeUpgradesCount;
    private int _activeMinesCount;
    private Game? _game;

    /// <summary>
    /// GetRange copies, so a caller holds the bars as they stood when it asked, not a live list.
    /// </summary>
    public IReadOnlyList<HealthBarView> HealthBars => _healthPool.GetRange(0, _activeHealthCount);

    public IReadOnlyList<TowerUpgradesView> UpgradeBars => _upgradesPool.GetRange(0, _activeUpgradesCount);

    public IReadOnlyList<MineResourcesView> MineBars => _minePool.GetRange(0, _activeMinesCount);

    public Element CallNextWaveRewardPoint => _callNextWaveRewardPoint;

    protected override void OnShow()
    {
        // Kept in a field so that OnClose unhooks from the very game hooked here.
        _game = Context?.Session?.Game;
        _camera = Context?.GameCamera;
        if (_game is null)
            return;
        _game.DeathRewardEvent += OnCoinsReward;
        _game.MessageEvent += OnMessage;
        _game.SellTowerEvent += OnCoinsReward;
        _game.CallNextWaveRewardEvent += OnCallNextWaveReward;
    }

    protected override void OnClose()
    {
        if (_game is not null)
        {
            _game.DeathRewardEvent -= OnCoinsReward;
            _game.MessageEvent -= OnMessage;
            _game.SellTowerEvent -= OnCoinsReward;
            _game.CallNextWaveRewardEvent -= OnCallNextWaveReward;
        }
        _game = null;
        _camera = null;
    }

    protected override void OnLateUpdate()
    {
        if (!Shown || _game is null)
            return;
        // The context may have had no camera yet when the window was shown, so the lookup repeats
        // until it finds one.
        _camera ??= Context?.GameCamera;
        // Counters restart at 0, so the widget at index i goes to the pass's match i and may
        // change entity between frames; it has to be refilled and placed each time.
        var (upgrades, health, mines) = (0, 0, 0);
        foreach (var entity in _game.Entities)
        {
            if (EntityFilter.Towers.IsTarget(entity))
                ShowStars(entity, ref upgrades);
            if (EntityFilter.ShowHealthBar.IsTarget(entity))
                ShowHealth(entity, ref health);
            if (EntityFilter.ActiveMine.IsTarget(entity))
                ShowMine(entity, ref mines);
        }
        HideFrom(_upgradesPool, upgrades, ref _activeUpgradesCount);
        HideFrom(_healthPool, health, ref _activeHealthCount);
        HideFrom(_minePool, mines, ref _activeMinesCount);
    }

    private void ShowStars(Entity tower, ref int counter)
    {
        // These checks come before Take, so a tower at level 0 or without a socket uses up no
        // index and leaves no gap in the pool.
        if (tower.TowerComponent is not { UpgradeLevel: not 0 } component || Overhead(tower) is not { } socket)
            return;
        var stars = Take(_upgradesPool, counter, ref _activeUpgradesCount, TowerUpgradesView.Create, _towerUpgradesContainer);
        stars.StarsCount = component.UpgradeLevel;
        Place((Element)stars.Owner, socket.Position);
        counter++;
    }

    private void ShowHealth(Entity entity, ref int counter)
    {
        if (entity.Health is not { ShowHealthBar: true } || Overhead(entity) is not { } socket)
            return;
        var bar = Take(_healthPool, counter, ref _activeHealthCount, HealthBarView.Create, RectTransform);
        bar.UpdateView(entity);
        Place(bar.RectTransform, socket.Position);
        counter++;
    }

    private void ShowMine(Entity mine, ref int counter)
    {
        if (mine.GetComponent<MineComponent>() is not { } component || Overhead(mine) is not { } socket)
            return;
        var bar = Take(_minePool, counter, ref _activeMinesCount, MineResourcesView.Create, RectTransform);
        bar.UpdateView(component.ResourcesCount, mine.Modifiers.MaxResources);
        Place((Element)bar.Owner, socket.Position);
        counter++;
    }

    /// <summary>
    /// Null when the session, its views, the entity's view or the socket is missing; callers then
    /// skip the widget for this frame.
    /// </summary>
    private SceneObject? Overhead(Entity entity) => Context?.Session?.LegacyViews?[entity]?.GetSocket(EntityViewSocket.Overhead);

    /// <summary>
    /// Indices must come in order from 0 without gaps, or the shown count stops matching the
    /// visible widgets. With 2 shown in a pool of 5, index 1 is returned as it is, while index 2 is
    /// made active and raises the count to 3; index 5 would create a new widget.
    /// </summary>
    private static T Take<T>(List<T> pool, int index, ref int shown, Func<T> create, Element parent) where T : SceneComponent
    {
        if (index < shown)
            return pool[index];
        T widget;
        if (index < pool.Count)
        {
            widget = pool[index];
        }
        else
        {
            widget = create();
            parent.AddChild(widget.Owner);
            pool.Add(widget);
        }
        widget.Owner.Active = true;
        shown++;
        return widget;
    }

    /// <summary>
    /// If 5 were shown and the pass used 3, indices 3 and 4 are hidden and the count drops to 3. If
    /// the pass used more than before, Take has already raised the count and the loop does nothing.
    /// </summary>
    private static void HideFrom<T>(List<T> pool, int counter, ref int shown) where T : SceneComponent
    {
        for (var i = counter; i < shown; i++)
            pool[i].Owner.Active = false;
        shown = Math.Min(shown, counter);
    }

    private void OnCoinsReward(Entity source, int coins)
    {
        // Serves both death rewards and tower sales; an amount of zero or less shows no pop-up.
        if (coins >= 1)
            ShowCoinsAt(source.Transform.Position, coins);
    }

    private void OnCallNextWaveReward(int coins) => ShowCallNextWaveCoins(coins);

    private void OnMessage(Entity source, string messageKey)
    {
        if (!string.IsNullOrEmpty(messageKey))
            ShowMessageOver(source.Transform.Position, messageKey);
    }
}
