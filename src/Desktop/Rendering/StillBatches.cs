using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>
/// Which opaque batches of the world have stood still long enough to be kept in a picture of their own (see
/// <see cref="StillPicture"/>), and whether that picture may be used this frame: it must show exactly those batches, seen
/// the same way. Knows nothing of the driver, so its rules can be tried without one.
/// </summary>
public sealed class StillBatches
{
    /// <summary>Frames a batch must have stood unchanged before it joins the picture, so that one that moves in fits and starts stays out.</summary>
    public const int StillFrames = 30;

    private const int FramesKeptUnused = 600;

    private readonly Dictionary<(Mesh, DrawStyle), History> _histories = [];
    private readonly Dictionary<(Mesh, DrawStyle), int> _painted = [];
    private readonly Dictionary<(Mesh, DrawStyle), int> _wanted = [];
    private object? _paintedLook;
    private object? _lastLook;
    private int _lastWantedHash;
    private int _frame;

    /// <summary>Whether the picture shows what <see cref="Holds"/> as it is now, so that painting it again can be spared.</summary>
    public bool IsPainted { get; private set; }

    /// <summary>
    /// Notes this frame's opaque batches and decides which of them stand still. True when the picture is to be used:
    /// either it already shows exactly those, or they and the look have stayed as they are since the last frame and it
    /// is to be painted anew (<see cref="IsPainted"/> false). False while the look or the still batches keep changing,
    /// as while the eye pans: painting a picture that the next frame throws away would cost more than it spares.
    /// </summary>
    /// <param name="look">Everything besides the batches that decides the picture's pixels: the view, the light, the target.</param>
    public bool Choose(IEnumerable<(Mesh Mesh, DrawStyle Style, List<DrawInstance> Instances)> opaque, object look)
    {
        _frame++;
        _wanted.Clear();
        var hash = 0;
        foreach (var (mesh, style, instances) in opaque)
        {
            var history = Note(mesh, style, CollectionsMarshal.AsSpan(instances));
            if (history.StillFor < StillFrames)
                continue;
            _wanted[(mesh, style)] = history.Version;
            hash = unchecked(hash + HashCode.Combine(mesh, style, history.Version));
        }

        if (_wanted.Count == 0)
            return IsPainted = false;
        if (IsPainted && look.Equals(_paintedLook) && Shows(_painted))
            return true;
        var settled = look.Equals(_lastLook) && hash == _lastWantedHash;
        (_lastLook, _lastWantedHash, IsPainted) = (look, hash, false);
        return settled;
    }

    /// <summary>Whether this frame's picture holds the batch, so that it is not drawn over it again.</summary>
    public bool Holds(Mesh mesh, DrawStyle style) => _wanted.ContainsKey((mesh, style));

    /// <summary>The picture now shows what <see cref="Holds"/>, seen with that look.</summary>
    public void Painted(object look)
    {
        _painted.Clear();
        foreach (var (key, version) in _wanted)
            _painted[key] = version;
        _paintedLook = look;
        IsPainted = true;
    }

    /// <summary>The picture no longer shows anything, as when the driver refused it.</summary>
    public void Forget() => (IsPainted, _paintedLook) = (false, null);

    public void EndFrame()
    {
        foreach (var (key, history) in _histories)
        {
            if (history.LastSeen < _frame - FramesKeptUnused)
                _histories.Remove(key);
        }
    }

    private bool Shows(Dictionary<(Mesh, DrawStyle), int> painted)
    {
        if (painted.Count != _wanted.Count)
            return false;
        foreach (var (key, version) in _wanted)
        {
            if (!painted.TryGetValue(key, out var had) || had != version)
                return false;
        }

        return true;
    }

    private History Note(Mesh mesh, DrawStyle style, ReadOnlySpan<DrawInstance> instances)
    {
        if (!_histories.TryGetValue((mesh, style), out var history))
            _histories[(mesh, style)] = history = new History();
        history.LastSeen = _frame;
        if (MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes<DrawInstance>(history.Seen)))
        {
            history.StillFor++;
            return history;
        }

        if (history.Seen.Length != instances.Length)
            history.Seen = new DrawInstance[instances.Length];
        instances.CopyTo(history.Seen);
        history.StillFor = 0;
        history.Version++;
        return history;
    }

    private sealed class History
    {
        public DrawInstance[] Seen { get; set; } = [];

        public int StillFor { get; set; }

        public int Version { get; set; }

        public int LastSeen { get; set; }
    }
}
