/*
 * Modifier events mark entries as stale, and the next OnUpdate does the work: Refresh brings a
 * stale entry's effect, tint and look up to date, then Apply lays the winning tint and look on the
 * renderers. The per-modifier arrays share one index, the position in the library's list, so their
 * lengths and order must stay in step. OnInit builds them for the bound entity and OnRelease
 * destroys the remaining effects and empties them.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Shows the entity's visual modifiers: an effect for each that is on, and the tint and look of the last of them in the
/// library's list that has one; when they end, the model's own tint and look come back.
/// </summary>
public sealed class VfxController(EntityView view, params Drawable[] renderers) : EntityViewListener(view)
{
    private ModifierType[] _vfxModifierTypes = [];
    /// <summary>
    /// False means the entry must be read again from the entity's modifiers.
    /// </summary>
    private bool[] _valids = [];
    private Projectile?[] _currentProjectiles = [];
    private Color[] _colors = [];
    private VfxShader?[] _shaders = [];
    /// <summary>
    /// The renderers' own looks, by renderer index, recorded once just before the first look is
    /// laid on; recording them later would save a modifier's look as the model's own.
    /// </summary>
    private (float Alpha, bool Additive)[]? _defaultShaders;
    private Color[]? _defaultColors;
    private int _currentColorIndex = -1;
    private int _currentShaderIndex = -1;
    private bool _changed;
    private bool _changedFlying;

    public int CurrentColorIndex => _currentColorIndex;

    public int CurrentShaderIndex => _currentShaderIndex;

    protected override void OnInit()
    {
        var entity = View.Entity!;
        _vfxModifierTypes = View.Views?.Library.GetVfxModifierTypes(entity) ?? [];
        // New entries start out as not valid, so the first update also shows modifiers that were
        // already on before the view was bound.
        var count = _vfxModifierTypes.Length;
        (_valids, _currentProjectiles, _colors, _shaders) = (new bool[count], new Projectile?[count], new Color[count], new VfxShader?[count]);
        _changed = true;
        entity.Modifiers.VfxModifierChanged += OnVfxModifierChanged;
        if (entity.Modifiers.Flags.Is(EntityFlags.Creep))
            _changedFlying = true;
    }

    protected override void OnRelease()
    {
        if (View.Entity is not { } entity)
            return;
        entity.Modifiers.VfxModifierChanged -= OnVfxModifierChanged;
        // Destroyed outright, without the ending that Refresh lets an effect play.
        foreach (var effect in _currentProjectiles)
            effect?.Owner.Destroy();
        (_valids, _currentProjectiles, _colors, _shaders) = ([], [], [], []);
    }

    protected override void OnUpdate()
    {
        if (View.Entity is not { } entity)
            return;
        if (_changedFlying && View.UseAnimator)
            View.MainAnimator!.SetBool("isFlying", entity.Modifiers.Flags.Is(EntityFlags.Fly));
        _changedFlying = false;
        if (!_changed)
            return;
        for (var i = 0; i < _vfxModifierTypes.Length; i++)
        {
            if (!_valids[i])
                Refresh(entity, i);
        }
        Apply();
    }

    private void OnVfxModifierChanged(ModifierType type)
    {
        if (type is ModifierType.InAir or ModifierType.OnGround)
            _changedFlying = true;
        // Marking is cheap and repeatable: several changes of one type before the next update cost
        // a single Refresh.
        for (var i = 0; i < _vfxModifierTypes.Length; i++)
        {
            if (_vfxModifierTypes[i] == type)
                _valids[i] = false;
        }
        _changed = true;
    }

    private void Refresh(Entity entity, int i)
    {
        var value = entity.Modifiers[_vfxModifierTypes[i]];
        if (value > 0)
        {
            // Spawns when the slot is empty, so a modifier that merely grows keeps its running
            // effect and gets a new count.
            if (_currentProjectiles[i] is null && View.Views?.Library.SpawnVfx(_vfxModifierTypes[i], View) is { } vfx)
                (_currentProjectiles[i], _shaders[i], _colors[i]) = (vfx.Projectile, vfx.Shader, vfx.Color);
            if (_currentProjectiles[i]?.CountProperty is { } count)
                count.Value = (int)value;
        }
        else
        {
            _currentProjectiles[i]?.StartDestroy();
            (_currentProjectiles[i], _colors[i], _shaders[i]) = (null, default, null);
        }
        _valids[i] = true;
    }

    // Later entries of the library's list win.
    private void Apply()
    {
        if (renderers.Length == 0)
            return;
        // With looks [ghost, none, glow] this gives 2; when glow ends it gives 0, and with no look
        // left -1, which selects the saved defaults below.
        var shader = Array.FindLastIndex(_shaders, look => look is not null);
        // A default colour stands for no tint. Tint and look are chosen apart, so they can come
        // from different modifiers.
        var color = Array.FindLastIndex(_colors, tint => tint != default);
        if (shader != _currentShaderIndex)
        {
            _defaultShaders ??= Array.ConvertAll(renderers, renderer => (renderer.Alpha, renderer.Additive));
            _defaultColors ??= Array.ConvertAll(renderers, renderer => renderer.Tint);
            _currentShaderIndex = shader;
            for (var r = 0; r < renderers.Length; r++)
            {
                if (renderers[r].IsDestroyed)
                    continue;
                (renderers[r].Alpha, renderers[r].Additive) = shader < 0 ? _defaultShaders[r] : (_shaders[shader]!.Alpha, _shaders[shader]!.Additive);
            }
            _currentColorIndex = -1;
        }
        if (color == _currentColorIndex)
            return;
        _defaultColors ??= Array.ConvertAll(renderers, renderer => renderer.Tint);
        _currentColorIndex = color;
        for (var r = 0; r < renderers.Length; r++)
        {
            if (!renderers[r].IsDestroyed)
                renderers[r].Tint = color < 0 ? _defaultColors[r] : _colors[color];
        }
    }
}
