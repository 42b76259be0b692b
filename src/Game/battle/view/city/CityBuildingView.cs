namespace RirazOvuviru;

/// <summary>
/// One building of the town that a tap can find: its named states run their scene actions on the way in and out, and
/// the states the game knows colour the building.
/// </summary>
public class CityBuildingView : SceneComponent
{
    public const string DefaultState = "default";
    public const string DisabledState = "disabled";
    public const string SelectedState = "selected";

    private ViewState[] _viewStates = [];
    private string? _currentState;
    private CityBuildingMaterial _normalMat = CityBuildingMaterial.Normal;
    private CityBuildingMaterial _greyMat = CityBuildingMaterial.Grey;
    private CityBuildingMaterial _selectionMat = CityBuildingMaterial.Selection;
    private MeshRenderer[]? _meshRenderers;

    public CityBuildingKey Key { get; set; }

    /// <summary>The point over which the building's label floats.</summary>
    public SceneObject? LabelSocket { get; set; }

    public IReadOnlyList<ViewState> ViewStates
    {
        get => _viewStates;
        set => _viewStates = [.. value];
    }

    public MeshRenderer[]? MeshRenderers
    {
        get => _meshRenderers;
        set => _meshRenderers = value;
    }

    public string? CurrentState
    {
        get => _currentState;
        set
        {
            if (value == _currentState)
                return;
            var old = Array.Find(_viewStates, state => state.Key == _currentState);
            var next = Array.Find(_viewStates, state => state.Key == value);
            old?.OnStateExit?.Invoke();
            _currentState = value;
            next?.OnStateEnter?.Invoke();
            UpdateBuildingMaterial();
        }
    }

    public void SetMaterials(CityBuildingMaterial normal, CityBuildingMaterial grey, CityBuildingMaterial selection) =>
        (_normalMat, _greyMat, _selectionMat) = (normal, grey, selection);

    public void UpdateBuildingMaterial()
    {
        if (_meshRenderers is null)
            return;
        CityBuildingMaterial? material = _currentState switch
        {
            DefaultState => _normalMat,
            DisabledState => _greyMat,
            SelectedState => _selectionMat,
            _ => null,
        };
        if (material is null)
            return;
        foreach (var renderer in _meshRenderers)
            (renderer.Tint, renderer.Overlay) = (material.Tint, material.Overlay);
    }

    /// <summary>A named state of a building and what happens as it comes and goes.</summary>
    public sealed record ViewState(string Key, Action? OnStateEnter = null, Action? OnStateExit = null);
}
