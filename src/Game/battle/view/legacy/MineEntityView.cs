namespace RirazOvuviru;

/// <summary>A mine's view: it only gives its bar a place over the shaft.</summary>
public sealed class MineEntityView(EntityKey key) : EntityView(key)
{
    public SceneObject? OverheadSocket { get; init; }

    protected override void OnAwake() => SetSocket(EntityViewSocket.Overhead, OwnOrMain(OverheadSocket));
}
