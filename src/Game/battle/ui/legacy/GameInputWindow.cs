using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The field of an older-engine battle: a press with a chosen card sets its ghost on a node, a drag moves the ghost or the
/// camera, a release builds or casts there; a tap opens a tower's menu or another entity's card.
/// </summary>
public sealed partial class GameInputWindow : UIWindow<GameInputWindowContext>
{
    /// <summary>Nodes stand a tile apart; a point belongs to the nearest within half of one.</summary>
    private const float HalfTile = 0.75f;

    /// <summary>How far from a creep's point, in canvas units, a tap still picks it.</summary>
    public const float PickRadius = 34;

    private Entity? _placeholder;
    private Game? _subscribed;
    private List<Entity>? _buffer;
    private bool _dragged;

    public Entity? Placeholder => _placeholder;

    private Game? Game => Context?.Session?.Game;

    private Camera? Camera => Context?.GameCamera;

    public void OnPointerDown(PointerEvent pointer)
    {
        _dragged = false;
        if (Game is not { } game)
            return;
        if (_placeholder is not null || pointer.Button == PointerButton.Right)
        {
            game.SelectedCard = null;
            return;
        }
        if (game.SelectedCard is not { } card)
            return;
        if ((NodeUnder(pointer.Position) ?? NearestNode(pointer.Position)) is not { } node)
        {
            game.SelectedCard = null;
            return;
        }
        _placeholder = game.ScenarioManager.SpawnPlaceholder(card, node);
        _placeholder.State = EntityState.Alive;
    }

    public void OnBeginDrag(PointerEvent pointer) => _dragged = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (_placeholder is { } placeholder)
        {
            if (NodeUnder(pointer.Position) is { } node && node.Index != placeholder.Transform.CurrentNode?.Index)
            {
                placeholder.Transform.CurrentNode = node;
                placeholder.Transform.Locate(node.Position);
            }
            return;
        }
        Context?.Session?.CameraRig?.Move(pointer.Position, pointer.Delta);
    }

    public void OnEndDrag(PointerEvent pointer) => Release(pointer, fallBackToPointer: true);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Game is not { } game || pointer.Button == PointerButton.Right)
            return;
        if (game.SelectedCard is not null)
        {
            Release(pointer, fallBackToPointer: false);
            return;
        }
        if (_dragged)
            return;
        if (NodeUnder(pointer.Position) is { } node && game.Entities.GetEntitiesOnNode(node, EntityFilter.TowersOrTotemsOrRunes, ref _buffer) > 0)
        {
            var chosen = _buffer.Find(entity => entity.Modifiers.Flags.Is(EntityFlags.Tower) || entity.Modifiers.Flags.Is(EntityFlags.Totem)) ?? _buffer[^1];
            _buffer.Clear();
            if (chosen.Modifiers.Flags.Is(EntityFlags.Tower))
            {
                GameTowerWindowHelper.ShowTowerMenu(Manager, Context!.Session!, chosen);
                return;
            }
            if (TryShowInfo(chosen))
                return;
        }
        if (CreepUnder(pointer.Position) is { } creep)
            TryShowInfo(creep);
    }

    protected override void OnShow()
    {
        _subscribed = Game;
        if (_subscribed is not null)
            _subscribed.SelectedCardChanged += OnSelectedCardChanged;
    }

    protected override void OnClose()
    {
        Despawn();
        if (_subscribed is not null)
            _subscribed.SelectedCardChanged -= OnSelectedCardChanged;
        _subscribed = null;
    }

    // Both release handlers may run for one gesture; the first builds and lets go of the card, so the second finds none.
    private void Release(PointerEvent pointer, bool fallBackToPointer)
    {
        if (Game is not { SelectedCard: { } card } game)
            return;
        var index = _placeholder?.Transform.CurrentNode?.Index
            ?? (_placeholder is null && fallBackToPointer ? NodeUnder(pointer.Position)?.Index : null);
        if (index is >= 0)
        {
            // A refused build or cast, on ground or price, simply lets go of the card.
            if (SettingsStorage.GetEntityFlags(card.EntityKey).Is(EntityFlags.Tower))
                game.BuildTower(card, index.Value);
            else
                game.CastMagic(card, index.Value);
        }
        game.SelectedCard = null;
    }

    private bool TryShowInfo(Entity entity) => LegacyCardInfo.TryShowEntityInfo(Manager, Game, entity);

    private void OnSelectedCardChanged()
    {
        if (Game?.SelectedCard is null)
            Despawn();
    }

    private void Despawn()
    {
        if (_placeholder is null)
            return;
        _placeholder.State = EntityState.Despawn;
        _placeholder = null;
    }

    /// <summary>The node whose tile the pointer's ray meets on the ground.</summary>
    private Node? NodeUnder(Vector2 point) => Ground(point) is { } ground ? Nearest(ground, HalfTile * HalfTile) : null;

    /// <summary>The node nearest to where the pointer's ray meets the ground, however far.</summary>
    private Node? NearestNode(Vector2 point) => Ground(point) is { } ground ? Nearest(ground, float.MaxValue) : null;

    private Vector3? Ground(Vector2 point) => Camera is { } camera ? camera.ScreenPointToRay(point).HitGround() : null;

    private Node? Nearest(Vector3 ground, float reachSquared)
    {
        if (Game is not { } game)
            return null;
        Node? best = null;
        foreach (var node in game.Map.Nodes)
        {
            var distance = new Vector2(node.Position.X - ground.X, node.Position.Z - ground.Z).LengthSquared();
            if (distance <= reachSquared)
                (best, reachSquared) = (node, distance);
        }
        return best;
    }

    /// <summary>The living creep whose point is nearest to the pointer on the screen, within reach.</summary>
    private Entity? CreepUnder(Vector2 point)
    {
        if (Game is not { } game || Camera is not { } camera)
            return null;
        Entity? best = null;
        var reach = PickRadius;
        foreach (var entity in game.Entities)
        {
            if (!EntityFilter.AliveCreeps.IsTarget(entity) || !camera.IsInFront(entity.Transform.Position))
                continue;
            var distance = Vector2.Distance(camera.WorldToScreenPoint(entity.Transform.Position + Vector3.UnitY * 0.5f), point);
            if (distance <= reach)
                (best, reach) = (entity, distance);
        }
        return best;
    }
}
