namespace RirazOvuviru.Entities;

/// <summary>Walks its entity from checkpoint to checkpoint over the map's nodes.</summary>
public class PathMover(PathMoverSetting setting) : EntityComponent<PathMoverSetting>(setting)
{
    // A guess that spares searching the legs ahead: the length only has to rank creeps.
    private const int NodesPerLaterCheckpoint = 20;

    private Node[] _checkpoints = [];
    private int _checkpointIndex;
    private Node? _cachedNextNode;
    private long _movingId;

    /// <summary>Walk back along the path instead of finishing.</summary>
    public bool Loop { get; set; }

    /// <summary>Roughly how many nodes are left to the end of the path.</summary>
    public int PathLength { get; private set; }

    public Node? Checkpoint =>
        _checkpointIndex >= 0 && _checkpointIndex < _checkpoints.Length ? _checkpoints[_checkpointIndex] : null;

    public Node? NextNode =>
        Checkpoint is { } checkpoint && Owner.Transform.CurrentNode is { } current
            ? Owner.Game.Map.GetNextNode(current, checkpoint)
            : Checkpoint;

    private bool IsOnCheckpoint => Checkpoint is { } checkpoint && checkpoint == Owner.Transform.CurrentNode;

    public void SetCheckpoints(Node[]? checkpoints, int index)
    {
        _checkpoints = checkpoints ?? [];
        _checkpointIndex = index;
        if (IsStarted)
            UpdateNextNode();
    }

    public Node[]? GetRemainingCheckpoints() => Checkpoint == null ? null : _checkpoints[_checkpointIndex..];

    /// <summary>Skips every checkpoint but the last.</summary>
    public void GoToFinish()
    {
        if (_checkpointIndex >= _checkpoints.Length - 1)
            return;
        _cachedNextNode = null;
        _checkpointIndex = _checkpoints.Length - 1;
        UpdateNextNode();
    }

    public override void OnStateChanged(EntityState prevState)
    {
        if (Owner.State != EntityState.Alive)
            SetMoving(false);
    }

    protected override void OnStart()
    {
        if (IsOnCheckpoint)
            _checkpointIndex++;
        if (UpdateNextNode() is { } next)
            Owner.Transform.LookAt(next.Position);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Owner.State != EntityState.Alive)
            return;

        var next = UpdateNextNode();
        SetMoving(next != null);
        if (next != null && Owner.Transform.ReachedPosition(next.Position))
            next = Reach(next);
        // The modifier reads 0 while the walker is stunned, scared or slowed to a halt.
        if (next != null && Owner.Modifiers.Moving)
            Owner.Transform.GoToPoint(next.Position, Owner.Modifiers.MoveSpeed, deltaTime);
    }

    private Node? Reach(Node node)
    {
        Owner.Transform.CurrentNode = node;
        if (IsOnCheckpoint && ++_checkpointIndex == _checkpoints.Length)
            EndPath();
        return UpdateNextNode();
    }

    private void EndPath()
    {
        // Reversed into a copy: the array belongs to the map, and every creep of the pathway shares it.
        if (Loop)
            SetCheckpoints([.. Enumerable.Reverse(_checkpoints)], 0);
        else
            Owner.Finish();
    }

    private Node? UpdateNextNode()
    {
        var next = NextNode;
        if (next != _cachedNextNode)
        {
            _cachedNextNode = next;
            PathLength = MeasurePathFrom(next);
        }
        return next;
    }

    private int MeasurePathFrom(Node? node)
    {
        if (node == null || Checkpoint is not { } checkpoint)
            return 0;
        var laterCheckpoints = _checkpoints.Length - 1 - _checkpointIndex;
        return Owner.Game.Map.GetNodesLeft(node, checkpoint) + laterCheckpoints * NodesPerLaterCheckpoint;
    }

    private void SetMoving(bool moving)
    {
        if (moving && _movingId == 0)
        {
            _movingId = Owner.Modifiers.Add(new Modifier(ModifierType.Moving, 1));
        }
        else if (!moving && _movingId != 0)
        {
            Owner.Modifiers.Remove(_movingId);
            _movingId = 0;
        }
    }
}
