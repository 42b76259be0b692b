/*
 * Sets up an object through its ordinary members and returns it under its own static type, so
 * calls chain without a cast.
 */
namespace RirazOvuviru.Engine;

/// <summary>Chained set-up, for writing a template as one nested expression.</summary>
public static class SceneObjectExtensions
{
    public static T Named<T>(this T target, string name) where T : SceneObject
    {
        target.Name = name;
        return target;
    }

    public static T With<T>(this T target, params ReadOnlySpan<SceneComponent> components) where T : SceneObject
    {
        // On an object already active in a scene, each component's callbacks run before the next
        // is added.
        foreach (var component in components)
            target.AddComponent(component);
        return target;
    }

    public static T Holding<T>(this T target, params IEnumerable<SceneObject> children) where T : SceneObject
    {
        foreach (var child in children)
            target.AddChild(child);
        return target;
    }

    /// <summary>Starts switched off.</summary>
    public static T Hidden<T>(this T target) where T : SceneObject
    {
        // OnCreated waits until the object is first active.
        target.Active = false;
        return target;
    }
}
