namespace RirazOvuviru;

/// <summary>Gives a set of pictures another material while it is enabled, and their own back when it is not.</summary>
public sealed class MaterialChangeController(Image[] graphics, UiMaterial updateMaterial) : SceneComponent
{
    private UiMaterial[] _cachedMats = [];

    protected override void OnCreated() => _cachedMats = [.. graphics.Select(UiMaterial.Of)];

    protected override void OnEnabled()
    {
        var copy = updateMaterial.Copy();
        foreach (var graphic in graphics)
            UiMaterial.Give(graphic, copy);
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < graphics.Length && i < _cachedMats.Length; i++)
            UiMaterial.Give(graphics[i], _cachedMats[i]);
    }
}

/// <summary>Marks a button that cannot be pressed by switching its pictures' material.</summary>
public sealed class ActiveButtonEffect(CustomButton button, MaterialChangeController? materialChangeController) : SceneComponent
{
    public BoolScenicEvent OnButtonStateChangedEvent { get; } = new();

    protected override void OnCreated() => button.OnActiveStateChanged += Apply;

    protected override void OnStart() => Apply(button.Interactable);

    protected override void OnDestroyed() => button.OnActiveStateChanged -= Apply;

    private void Apply(bool active)
    {
        materialChangeController?.Enabled = !active;
        OnButtonStateChangedEvent.Invoke(active);
    }
}

/// <summary>The same for a toggle.</summary>
public sealed class ActiveToggleEffect(CustomToggle toggle, MaterialChangeController materialChangeController) : SceneComponent
{
    protected override void OnCreated() => toggle.OnActiveStateChanged += Apply;

    protected override void OnStart() => Apply(toggle.Interactable);

    protected override void OnDestroyed() => toggle.OnActiveStateChanged -= Apply;

    private void Apply(bool active) => materialChangeController.Enabled = !active;
}
