using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Shows the statuses on a model: the effects that ride on its sockets while a status lasts, the tint of the latest
/// status that colours it, and the see-through body of the unseen. Removing a status falls back to the one before.
/// </summary>
public sealed class ModifiedParamsStateView : SceneComponent
{
    /// <summary>How long the sparkle of something coming out of hiding stays.</summary>
    public const float RevealSeconds = 5;

    private readonly Dictionary<StatusLook, List<SceneObject>> _effectPrefabsByLook = [];
    private ModelView? _model;
    private float[] _defaultAlphas = [];
    private bool _cachedInvisibility;

    public List<StatusLook> AppliedModifiers { get; } = [];

    public Color DefaultColor { get; private set; } = Color.Clear;

    public Color CurrentColor { get; private set; } = Color.Clear;

    /// <summary>The see-through of the latest applied status that has one; none while no such status is on.</summary>
    public float? CurrentAlpha { get; private set; }

    public IReadOnlyList<SceneObject> EffectsOf(StatusLook look) => _effectPrefabsByLook.GetValueOrDefault(look) ?? [];

    protected override void OnCreated()
    {
        _model = Owner.GetComponent<ModelView>();
        if (_model is null)
            return;
        DefaultColor = CurrentColor = _model.Tone;
        _defaultAlphas = [.. _model.Renderers.Select(renderer => renderer.Alpha)];
    }

    public void OnSlowedUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isSlowed, StatusLooks.Slowed);

    public void OnDefendedUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isDefended, StatusLooks.Defended);

    public void OnSilencedUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isSilenced, StatusLooks.Silence);

    public void OnRageUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isRage, StatusLooks.Buffed);

    public void OnBleedingUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.hasBleeding, StatusLooks.Bleed);

    public void OnCursedUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isCursed, StatusLooks.Curse);

    public void OnSaleBlockUpdated(GameEntity entity, Contexts contexts) => OnStateUpdated(entity.isSaleBlock, StatusLooks.SaleBlock);

    public void OnInvisibilityUpdated(GameEntity entity, Contexts contexts)
    {
        OnStateUpdated(entity.isInvisible, StatusLooks.Invisible);
        if (!entity.isInvisible && _cachedInvisibility)
        {
            foreach (var burst in Spawn(StatusLooks.InvisibleBlock))
                burst.Destroy(RevealSeconds);
        }
        _cachedInvisibility = entity.isInvisible;
    }

    public void OnInAirUpdated(GameEntity entity, Contexts contexts) => _model?.Animator?.SetBool("isFlying", entity.isInAir);

    /// <summary>A tower shown over a pad before it is built is drawn see-through, with no status of its own.</summary>
    public void OnBlueprintUpdated() => UpdateShader(StatusLooks.Invisible.Alpha);

    public void OnStateUpdated(bool present, StatusLook look)
    {
        if (!_effectPrefabsByLook.TryGetValue(look, out var effects))
            _effectPrefabsByLook[look] = effects = [];
        if (present)
        {
            if (!AppliedModifiers.Contains(look))
                AppliedModifiers.Add(look);
            if (effects.Count == 0)
                effects.AddRange(Spawn(look));
        }
        else
        {
            AppliedModifiers.Remove(look);
            foreach (var effect in effects)
                effect.Destroy();
            effects.Clear();
        }
        if (look.ModifyColor)
            UpdateColor();
        if (look.Alpha < 1)
            UpdateShader();
    }

    public void UpdateColor()
    {
        var wanted = AppliedModifiers.LastOrDefault(look => look.ModifyColor)?.Color ?? DefaultColor;
        if (wanted == CurrentColor)
            return;
        CurrentColor = wanted;
        if (_model is not null)
            _model.Tone = wanted;
    }

    public void UpdateShader()
    {
        var latest = AppliedModifiers.LastOrDefault(look => look.Alpha < 1);
        if (latest is not null)
        {
            if (CurrentAlpha == latest.Alpha)
                return;
            CurrentAlpha = latest.Alpha;
            UpdateShader(latest.Alpha);
            return;
        }
        CurrentAlpha = null;
        // Each renderer gets back what it had when the view was made, on its own material, which is the one the
        // status changed.
        if (_model is null)
            return;
        for (var i = 0; i < _model.Renderers.Count && i < _defaultAlphas.Length; i++)
            _model.Renderers[i].Alpha = _defaultAlphas[i];
    }

    public void UpdateShader(float alpha)
    {
        if (_model is null)
            return;
        foreach (var renderer in _model.Renderers)
            renderer.Alpha = alpha;
    }

    private List<SceneObject> Spawn(StatusLook look)
    {
        if (look.Effect is not { } effect || _model is null)
            return [];
        var made = _model.Socket(look.Socket).AddChild(effect());
        made.LocalPosition = Vector3.Zero;
        return [made];
    }
}
