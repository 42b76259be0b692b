using System.Collections;

namespace RirazOvuviru.Engine;

/// <summary>A behaviour on a <see cref="SceneObject"/>. Override the callbacks that it needs.</summary>
public abstract class SceneComponent : IDestroyable
{
    private SceneObject? _owner;
    private List<Routine>? _routines;
    private bool _created;
    private bool _started;
    private bool _ending;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsListed { get; set; }

    internal bool HasStarted => _started;

    private bool IsAwake => _owner is { IsActiveInScene: true } && !_ending;

    /// <summary>
    /// Runs the routine's first step at once, and the rest frame by frame until it ends, the component is destroyed
    /// or its object is switched off. On an object that is switched off nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!IsAwake)
        {
            Log.Warning($"A routine cannot start on the inactive {GetType().Name}.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static earlier => earlier.IsDone);
        _routines.Add(routine);
        Routines.Begin(routine);
        return routine;
    }

    /// <summary>Some routine started here has not ended yet.</summary>
    public bool HasRoutines => _routines?.Exists(static routine => !routine.IsDone) == true;

    public void StopAllRoutines()
    {
        if (_routines is not { } routines)
            return;
        _routines = null;
        foreach (var routine in routines)
            routine.Stop();
    }

    /// <summary>Takes this component off its object at the end of the frame; the object stays.</summary>
    public void DestroyComponent() => Graveyard.Add(() =>
    {
        End();
        _owner?.Remove(this);
    }, 0);

    /// <summary>Once, when the object is first active in a scene.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{_owner.Name}'.");
        _owner = owner;
    }

    internal void Refresh()
    {
        if (IsAwake && !_created)
        {
            _created = true;
            Guard.Run(this, static component => component.OnCreated());
        }

        if (IsRunning != (IsAwake && Enabled))
            SetRunning(!IsRunning);
        if (!IsAwake)
            StopAllRoutines();
    }

    internal void End()
    {
        if (_ending)
            return;
        _ending = true;
        Refresh();
        if (_created)
            Guard.Run(this, static component => component.OnDestroyed());
        IsDestroyed = true;
    }

    internal void Start()
    {
        _started = true;
        OnStart();
    }

    internal void FixedUpdate() => OnFixedUpdate();

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    private void SetRunning(bool running)
    {
        IsRunning = running;
        if (running)
        {
            ComponentLoop.Add(this);
            Guard.Run(this, static component => component.OnEnabled());
        }
        else
        {
            ComponentLoop.Stopped();
            Guard.Run(this, static component => component.OnDisabled());
        }
    }
}
