namespace RirazOvuviru;

/// <summary>Keeps one object per key alive while scenes come and go; a main one replaces the one before it.</summary>
public sealed class Unique : SceneComponent
{
    private static readonly Dictionary<string, Unique> _instances = [];

    static Unique() => ProcessState.OnReset(_instances.Clear);

    public string Key { get; init; } = "";

    public bool Main { get; init; }

    protected override void OnCreated()
    {
        if (_instances.TryGetValue(Key, out var other) && other != this && !other.IsDestroyed)
        {
            if (!Main)
            {
                Owner.Destroy();
                return;
            }
            other.Owner.Destroy();
        }
        _instances[Key] = this;
    }

    protected override void OnDestroyed()
    {
        if (_instances.TryGetValue(Key, out var registered) && registered == this)
            _instances.Remove(Key);
    }
}
