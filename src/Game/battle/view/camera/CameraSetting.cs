namespace RirazOvuviru;

/// <summary>The shape of one scene's camera rig: the plane it pans over, where it starts and how far it may go.</summary>
public sealed class CameraSetting
{
    public string Key = "";
    public Vector3 PlaneNormal = Vector3.UnitY;

    // Stays 0: the pivot then lies on the ground, and dragging keeps the ground point under the pointer.
    public float PlaneDistance;
    public Vector2 StartPosition;
    public List<Vector2> Border = [new(-25, -25), new(-25, 25), new(25, 25), new(25, -25)];
}
