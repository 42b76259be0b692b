using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Widgets anchored to the world behind every other window: health bars over creeps under fire, stars over upgraded
/// towers, the mine's crystals, and pop-ups for coins and messages. The view systems say which entity needs which.
/// </summary>
public sealed class GameIndicatorsEcsWindow : IndicatorsWindow<GameIndicatorsEcsWindowContext>
{
    /// <summary>A bar that is not asked for again in this many seconds of game time goes back to the pool.</summary>
    public const float HealthBarSeconds = 5;

    // Widgets over an entity without a head socket float this far above its feet.
    private static readonly Vector3 OverHead = new(0, 1.4f, 0);

    private readonly Dictionary<int, HealthBarView> _healthBarByEntityId = [];
    private readonly List<HealthBarView> _healthBarViews = new(50);
    private readonly Dictionary<int, TowerUpgradesView> _upgradesBarByEntityId = [];
    private Pool<HealthBarView> _healthPool = null!;
    private Pool<TowerUpgradesView> _upgradesPool = null!;
    private Pool<MineResourcesView> _minePool = null!;
    private MineResourcesView? _mineBar;
    private Contexts? _contexts;

    public IReadOnlyList<HealthBarView> HealthBars => _healthBarViews;

    public IReadOnlyDictionary<int, TowerUpgradesView> UpgradeBars => _upgradesBarByEntityId;

    public MineResourcesView? MineBar => _mineBar;

    public void ShowHealthBar(int entityId)
    {
        if (!_healthBarByEntityId.TryGetValue(entityId, out var bar))
        {
            bar = _healthPool.Get();
            bar.EntityId = entityId;
            _healthBarByEntityId[entityId] = bar;
            _healthBarViews.Add(bar);
        }

        bar.InvokedTime = (float)GameTime.Now;
    }

    public void StopShowHealthBar(int entityId)
    {
        if (!_healthBarByEntityId.Remove(entityId, out var bar))
            return;
        _healthPool.Set(bar);
        bar.EntityId = -1;
        _healthBarViews.Remove(bar);
    }

    public void ShowUpgradeBar(int entityId)
    {
        if (!_upgradesBarByEntityId.TryGetValue(entityId, out var stars))
            _upgradesBarByEntityId[entityId] = stars = _upgradesPool.Get();
        stars.StarsCount = _contexts?.game.GetEntityWithId(entityId) is { hasGrade: true } tower ? tower.grade.value : 0;
    }

    public void StopShowUpgradeBar(int entityId)
    {
        if (_upgradesBarByEntityId.Remove(entityId, out var stars))
            _upgradesPool.Set(stars);
    }

    public void UpdateMineScore(int entityId)
    {
        if (_mineBar is null)
        {
            _mineBar = _minePool.Get();
            _mineBar.MineEntityId = entityId;
        }

        if (_contexts?.game.GetEntityWithId(entityId) is not { hasCarriedResources: true } mine)
            return;
        var blueprint = mine.hasBlueprintData ? _contexts.blueprint.GetEntityWithId(mine.blueprintData.id) : null;
        var max = blueprint is { hasCarriedResourcesMax: true } ? blueprint.carriedResourcesMax.amount : mine.carriedResources.max;
        _mineBar.UpdateView(mine.carriedResources.amount, max);
    }

    public void OnCoinsRewardEvent(int entityId, int reward)
    {
        if (reward < 1 || _contexts?.game.GetEntityWithId(entityId) is not { hasPosition: true } entity)
            return;
        // From where the entity's health bar stands, so that the coins rise above the bar and never cover it.
        ShowCoinsAt(OverPoint(entity) ?? entity.position.value + OverHead, reward, CoinsRewardView.OverBar);
        Audio.Play(SoundKeys.Coin);
    }

    public void OnCallNextWaveRewardEvent(int reward)
    {
        if (ShowCallNextWaveCoins(reward))
            Audio.Play(SoundKeys.Coin);
    }

    public void OnMessageEvent(int entityId, string? messageKey)
    {
        if (string.IsNullOrEmpty(messageKey) || _contexts?.game.GetEntityWithId(entityId) is not { hasPosition: true } entity)
            return;
        ShowMessageAt(entity.position.value, messageKey);
    }

    /// <summary>A short text that rises over a point of the field and fades.</summary>
    public void ShowMessageAt(Vector3 position, string messageKey) => ShowMessageOver(position + OverHead, messageKey);

    protected override void OnCreated()
    {
        _healthPool = new Pool<HealthBarView>(HealthBarView.Create, 50, _towerUpgradesContainer);
        _upgradesPool = new Pool<TowerUpgradesView>(TowerUpgradesView.Create, 50, _towerUpgradesContainer);
        _minePool = new Pool<MineResourcesView>(MineResourcesView.Create, 1, _towerUpgradesContainer);
    }

    protected override void OnShow()
    {
        _contexts = Context!.Contexts;
        _camera = Camera.Main;
    }

    protected override void OnClose() => _camera = null;

    protected override void OnLateUpdate()
    {
        if (!Shown || _contexts is null)
            return;
        _camera ??= Camera.Main;
        var now = (float)GameTime.Now;
        for (var i = _healthBarViews.Count - 1; i >= 0; i--)
        {
            var bar = _healthBarViews[i];
            if (now - bar.InvokedTime > HealthBarSeconds)
            {
                _healthPool.Set(bar);
                _healthBarByEntityId.Remove(bar.EntityId);
                _healthBarViews.RemoveAt(i);
                continue;
            }

            if (_contexts.game.GetEntityWithId(bar.EntityId) is not { } entity)
                continue;
            bar.UpdateView(entity);
            PlaceOver(bar.RectTransform, entity);
        }

        foreach (var (id, stars) in _upgradesBarByEntityId)
        {
            if (_contexts.game.GetEntityWithId(id) is { } tower)
                PlaceOver(stars.RectTransform, tower);
        }

        if (_mineBar is not null && _contexts.game.GetEntityWithId(_mineBar.MineEntityId) is { } mine)
            PlaceOver((Element)_mineBar.Owner, mine);
    }

    /// <summary>Over the head socket of the entity's view; without one, over the view or the entity itself.</summary>
    private void PlaceOver(Element widget, GameEntity entity)
    {
        if (OverPoint(entity) is { } world)
            Place(widget, world);
    }

    private static Vector3? OverPoint(GameEntity entity) =>
        entity.hasOverHeadSocket && entity.overHeadSocket.transform.Exists() ? entity.overHeadSocket.transform.Position
            : entity.hasViewInstance && entity.viewInstance.value is { IsDestroyed: false } view ? view.Owner.Position + OverHead
            : entity.hasPosition ? entity.position.value + OverHead
            : null;
}
