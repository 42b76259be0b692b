namespace RirazOvuviru;

/// <summary>
/// Drives the chest in its room: the chest drops onto the floor, shakes when tapped and throws its lid open.
/// </summary>
public sealed class ChestOpeningEffectController : SceneComponent
{
    private const float DropSeconds = 0.5f;
    private const float OpenSeconds = 0.5f;

    private SceneObject? _chest;
    private SceneObject? _lid;
    private float _shake;

    public bool IsInited { get; private set; }

    public bool IsChestAvailable { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>Finds the room's pivot and makes the chest of that key there; no such chest leaves the room empty.</summary>
    public void InitializeScene(string? chestKey)
    {
        var pivot = Scenes.Find(ChestRoom.PivotName);
        if (pivot is not null && ChestRoom.MakeChest(chestKey) is { } chest)
        {
            _chest = pivot.AddChild(chest);
            _chest.LocalPosition = Vector3.Zero;
            _chest.LocalEulerAngles = new Vector3(0, 180, 0);
            _lid = chest.Tree().FirstOrDefault(node => node.Name == "Lid");
            IsChestAvailable = true;
        }

        IsInited = true;
    }

    public IEnumerator PlaySpawn()
    {
        if (_chest is null)
            yield break;
        for (var t = 0f; t < DropSeconds; t += GameTime.RealDelta)
        {
            var fall = 1 - t / DropSeconds;
            _chest.LocalPosition = new Vector3(0, 4 * fall * fall, 0);
            yield return null;
        }

        _chest.LocalPosition = Vector3.Zero;
    }

    public IEnumerator PlayOpen()
    {
        if (_lid is null)
            yield break;
        IsOpen = true;
        for (var t = 0f; t < OpenSeconds; t += GameTime.RealDelta)
        {
            _lid.LocalEulerAngles = new Vector3(-110 * Ease.OutBack.At(t / OpenSeconds), 0, 0);
            yield return null;
        }

        _lid.LocalEulerAngles = new Vector3(-110, 0, 0);
        if (_chest?.Find("Shine") is { } shine)
            shine.Active = true;
    }

    /// <summary>A little jump of the chest as each card leaves it.</summary>
    public void OnChestClick() => _shake = 0.25f;

    protected override void OnUpdate()
    {
        if (_chest is null || _shake <= 0)
            return;
        _shake = MathF.Max(0, _shake - GameTime.RealDelta);
        _chest.LocalPosition = new Vector3(0, MathF.Sin(_shake / 0.25f * MathF.PI) * 0.3f, 0);
    }

    protected override void OnDestroyed()
    {
        if (_chest is { IsDestroyed: false })
            _chest.Destroy();
    }
}
