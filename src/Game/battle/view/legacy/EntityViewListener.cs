using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A part of a view that comes alive when the view is bound to its entity and goes quiet when it is released.</summary>
public abstract class EntityViewListener(EntityView view) : SceneComponent
{
    public EntityView View => view;

    /// <summary>Hooks to the view; called once the listener stands on the view's object.</summary>
    public void Listen()
    {
        view.InitEvent += OnInit;
        view.ReleaseEvent += OnRelease;
        OnAwake();
    }

    protected virtual void OnAwake() { }

    /// <summary>A reference to an entity's socket on its view, or to the entity itself when it has no view.</summary>
    protected PositionRef RefTo(Entity entity, EntityViewSocket socket) => new(entity, view.Views?[entity], socket);

    /// <summary>An effect from its template under the battle's root, at a point; none without a template.</summary>
    protected Projectile? Spawn(Func<SceneObject>? template, Vector3 position, Quaternion? rotation = null)
    {
        if (template is null)
            return null;
        var instance = template();
        instance.Active = true;
        if (view.Views is { } views)
            views.Library.Create(instance);
        else
            Scenes.Spawn(instance);
        instance.Position = position;
        instance.Rotation = rotation ?? Quaternion.Identity;
        return instance.GetComponent<Projectile>();
    }

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }
}
