namespace RirazOvuviru;

public static class TransformHelper
{
    public static SceneObject[] GetAllChildren(this SceneObject transform) => [.. transform.Children];

    /// <summary>The children are still there until the end of the frame.</summary>
    public static void DestroyAllChildren(this SceneObject transform)
    {
        foreach (var child in transform.Children)
            child.Destroy();
    }
}
