using RirazOvuviru.Collections;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Gives every entity of an older-engine battle its view when it starts and releases it with the entity. Views are
/// kept by the entity's slot, and the manager owns them: each is destroyed when released.
/// </summary>
public sealed class EntityViewsManager(LegacyViewLibrary library) : SceneComponent
{
    private readonly FragmentedList<EntityView> _views = new();
    private Game? _game;

    public LegacyViewLibrary Library => library;

    public EntityView? this[Entity entity] => _views.TryGet(entity.Index, out var view) ? view : null;

    /// <summary>Binds the battle; entities already on the field get their views at once.</summary>
    public void Init(Game game)
    {
        Release();
        _game = game;
        library.Init();
        game.Entities.StartEntityEvent += OnStartEntity;
        game.Entities.ReleaseEntityEvent += OnReleaseEntity;
        foreach (var entity in game.Entities)
            OnStartEntity(entity);
    }

    public void Release()
    {
        if (_game is null)
            return;
        _game.Entities.StartEntityEvent -= OnStartEntity;
        _game.Entities.ReleaseEntityEvent -= OnReleaseEntity;
        foreach (var view in _views.ToList())
            view?.Release();
        _views.Clear();
        library.Release();
        _game = null;
    }

    /// <summary>Freezes or frees every view and effect of the battle at once.</summary>
    public void SetPaused(bool paused)
    {
        if (library.Root is not { IsDestroyed: false } root)
            return;
        foreach (var controller in root.GetComponentsInChildren<PauseController>().ToList())
            controller.SetPause(paused);
    }

    protected override void OnDestroyed() => Release();

    private void OnStartEntity(Entity entity)
    {
        if (library.GetEntityView(entity.Modifiers.Key) is not { } view)
        {
            Log.Warning($"Can't find view for {entity.Modifiers.Key}");
            return;
        }
        _views.SetTo(entity.Index, view);
        view.Init(entity, this);
    }

    private void OnReleaseEntity(Entity entity)
    {
        if (!_views.TryGet(entity.Index, out var view))
            return;
        _views.RemoveAt(entity.Index);
        view.Release();
    }
}
