using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>Shows a splash as wide as its blast, at the view's own socket when it has one, else where it struck.</summary>
public sealed class SplashController(EntityView view, Func<SceneObject>? projectilePrefab, SceneObject? socket = null) : EntityViewListener(view)
{
    /// <summary>The entity battle's entry: its effects hang where its library puts them.</summary>
    public void Splash(GameEntity entity, Contexts contexts, Vector3 center, float radius) => Show(center, radius);

    public void Splash(Vector3 center, float radius) => Show(center, radius);

    private void Show(Vector3 center, float radius)
    {
        if (projectilePrefab is null)
            return;
        if (Spawn(projectilePrefab, socket?.Position ?? center)?.RadiusProperty is { } ring)
            ring.Value = radius;
    }
}
