namespace RirazOvuviru;

/// <summary>A bullet that trails a line from where it was fired to where it is now, while it waits, flies and explodes.</summary>
public sealed class RayBulletView(BulletView bullet, Line lineRenderer) : SceneComponent
{
    private readonly Vector3[] _positions = new Vector3[2];

    public Line LineRenderer => lineRenderer;

    // After the bullet has moved for the frame.
    protected override void OnLateUpdate()
    {
        if (bullet.State is not (BulletState.Spawn or BulletState.Fly or BulletState.Explosion) || !lineRenderer.Enabled || !lineRenderer.Owner.IsActiveInScene)
            return;
        _positions[0] = bullet.StartRef?.GetPosition() ?? bullet.Owner.Position;
        _positions[1] = bullet.Owner.Position;
        lineRenderer.SetPoints(_positions);
    }
}
