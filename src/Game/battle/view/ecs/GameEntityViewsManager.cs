using RirazOvuviru.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Engine;

namespace RirazOvuviru;

/// <summary>
/// Owns the views of one battle: the templates by kind and the live views by entity id. Game and Effect entities are
/// numbered apart and their ids coincide, so each context has its own slots; sharing one list would let an effect's
/// view overwrite a creep's and release the wrong one.
/// </summary>
public sealed class GameEntityViewsManager : SceneComponent
{
    private readonly Dictionary<EntityKey, ObjectTemplate?> _gameEntityViewByKey = [];
    private readonly FragmentedList<GameEntityView> _views = new();
    private readonly FragmentedList<GameEntityView> _effectViews = new();
    private Contexts? _contexts;

    /// <summary>Where views are put; the manager's own object's scene when none is given.</summary>
    public SceneObject? ViewsRoot { get; set; }

    public Contexts? Contexts => _contexts;

    public void Init(Dictionary<EntityKey, ObjectTemplate?> prefabViews, Contexts contexts)
    {
        foreach (var (key, template) in prefabViews)
            _gameEntityViewByKey[key] = template;
        _contexts = contexts;
    }

    /// <summary>The template of a kind; a miss is remembered, so it is looked for once.</summary>
    public ObjectTemplate? GetEntityViewPrefab(EntityKey key)
    {
        if (_gameEntityViewByKey.TryGetValue(key, out var known))
            return known;
        var path = EcsGameLibrarySetting.GetEntityViewPath(key);
        var template = string.IsNullOrEmpty(path) ? null : EcsGameLibrarySetting.Load(path);
        _gameEntityViewByKey[key] = template;
        return template;
    }

    public void OnStartEntity(EntityKey key, int id, Action<int, GameEntityView> readyViewCallback) =>
        Start(_views, key, id, readyViewCallback);

    public void OnStartEffectEntity(EntityKey key, int id, Action<int, GameEntityView> readyViewCallback) =>
        Start(_effectViews, key, id, readyViewCallback);

    public void OnReleaseEntity(int id) => ReleaseSlot(_views, id);

    public void OnReleaseEffectEntity(int id) => ReleaseSlot(_effectViews, id);

    public GameEntityView? Item(int id) => _views.Count > id && id >= 0 && _views.TryGet(id, out var view) ? view : null;

    public GameEntityView? EffectItem(int id) => _effectViews.Count > id && id >= 0 && _effectViews.TryGet(id, out var view) ? view : null;

    /// <summary>Every live view goes; the templates stay for a restarted battle.</summary>
    public void Release()
    {
        foreach (var list in new[] { _views, _effectViews })
        {
            var live = new List<GameEntityView>();
            for (var id = 0; id < list.Count; id++)
            {
                if (list.TryGet(id, out var view))
                    live.Add(view);
            }
            list.Clear();
            foreach (var view in live)
                view.Release();
        }
    }

    public int LiveViews => _views.Busy + _effectViews.Busy;

    protected override void OnDestroyed() => Release();

    private void Start(FragmentedList<GameEntityView> slots, EntityKey key, int id, Action<int, GameEntityView> readyViewCallback)
    {
        if (GetEntityViewPrefab(key) is not { } template)
        {
            Log.Warning("Can't find view for " + key);
            return;
        }
        var made = template.Create();
        Place(made);
        if (made.GetComponent<GameEntityView>() is not { } view)
        {
            made.Destroy();
            Log.Warning("Can't find view for " + key);
            return;
        }
        // A slot still held belongs to an entity that was never released; its view would be orphaned.
        if (slots.Count > id && slots.TryGet(id, out var stale) && stale != view)
            stale.Release();
        slots.SetTo(id, view);
        readyViewCallback(id, view);
    }

    private void Place(SceneObject made)
    {
        if (ViewsRoot is { IsDestroyed: false } root)
            root.AddChild(made);
        else if (Owner.Scene is { } scene)
            scene.Add(made);
        else
            Scenes.Spawn(made);
    }

    private static void ReleaseSlot(FragmentedList<GameEntityView> slots, int id)
    {
        if (id < 0 || id >= slots.Count || !slots.TryGet(id, out var view))
            return;
        slots.RemoveAt(id);
        view.Release();
    }
}
