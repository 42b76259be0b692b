using System.Collections;

namespace RirazOvuviru.EntityCore;

/// <summary>
/// Entities in the order in which they joined. A <c>foreach</c> walks a snapshot taken at its start and allocates nothing, so its
/// body may change anything: newcomers are not visited, those that left still are, and destroyed ones are skipped.
/// </summary>
public class EntitySet<TEntity> : IReadOnlyCollection<TEntity> where TEntity : EntityBase
{
    private const int InitialCapacity = 16;

    private readonly ContextBase _context;
    private readonly Stack<Snapshot> _spareSnapshots = [];

    // Leaving makes a hole rather than shifting the rest. The last used place is never a hole.
    private TEntity?[] _members = new TEntity?[InitialCapacity];
    private int _used;

    // By entity slot: the place in _members plus one, or 0 for a stranger.
    private int[] _places = [];

    private Snapshot _snapshot = new();
    private bool _snapshotIsStale;

    internal EntitySet(ContextBase context) => _context = context;

    public int Count { get; private set; }

    private protected TEntity? Newest => _used == 0 ? null : _members[_used - 1];

    public bool Contains(TEntity entity) => entity.Slot < _places.Length && _places[entity.Slot] != 0;

    /// <summary>The member that joined first, or null.</summary>
    public TEntity? FirstOrDefault()
    {
        foreach (var entity in this)
            return entity;
        return null;
    }

    /// <summary>The members in a new array. For code that runs every frame, <c>foreach</c> does the same for free.</summary>
    public TEntity[] GetEntities() => [.. CurrentSnapshot().Entities.AsSpan(0, Count)];

    /// <summary>Replaces the buffer's content with the members, for a caller that wants to sort or index them.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(new ReadOnlySpan<TEntity>(CurrentSnapshot().Entities, 0, Count));
        return buffer;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(TEntity entity)
    {
        if (_used == _members.Length)
            MakeRoom();
        if (entity.Slot >= _places.Length)
            Array.Resize(ref _places, Math.Max(InitialCapacity, entity.Slot * 2));
        _members[_used++] = entity;
        _places[entity.Slot] = _used;
        Count++;
        _snapshotIsStale = true;
    }

    internal void Remove(TEntity entity)
    {
        _members[_places[entity.Slot] - 1] = null;
        _places[entity.Slot] = 0;
        while (_used > 0 && _members[_used - 1] is null)
            _used--;
        Count--;
        _snapshotIsStale = true;
    }

    private void MakeRoom()
    {
        CloseHoles();
        if (_used > _members.Length / 2)
            Array.Resize(ref _members, _members.Length * 2);
    }

    private void CloseHoles()
    {
        if (_used == Count)
            return;
        var kept = 0;
        for (var place = 0; place < _used; place++)
        {
            if (_members[place] is not { } entity)
                continue;
            if (kept++ == place)
                continue;
            _members[kept - 1] = entity;
            _places[entity.Slot] = kept;
        }
        Array.Clear(_members, kept, _used - kept);
        _used = kept;
    }

    /// <summary>Walks share one copy for as long as the set does not change.</summary>
    private Snapshot CurrentSnapshot()
    {
        if (!_snapshotIsStale)
            return _snapshot;
        if (_snapshot.Readers > 0)
            _snapshot = _spareSnapshots.TryPop(out var spare) ? spare : new Snapshot();
        if (_snapshot.Entities.Length < Count)
            _snapshot.Entities = new TEntity[_members.Length];
        CloseHoles();
        Array.Copy(_members, _snapshot.Entities, Count);
        _snapshotIsStale = false;
        return _snapshot;
    }

    private void FinishReading(Snapshot snapshot)
    {
        if (--snapshot.Readers == 0 && snapshot != _snapshot)
            _spareSnapshots.Push(snapshot);
    }

    public struct Enumerator : IEnumerator<TEntity>
    {
        private readonly EntitySet<TEntity> _set;
        private readonly TEntity[] _entities;
        private readonly int _count;
        private readonly long _bornBefore;
        private Snapshot? _snapshot;
        private int _index;

        internal Enumerator(EntitySet<TEntity> set)
        {
            _set = set;
            _snapshot = set.CurrentSnapshot();
            _snapshot.Readers++;
            _entities = _snapshot.Entities;
            _count = set.Count;
            _bornBefore = set._context.Births;
            _index = -1;
        }

        public readonly TEntity Current => _entities[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // One comparison rejects both a destroyed entity and a newer one that has taken over its object.
            while (++_index < _count)
            {
                if (_entities[_index].Birth < _bornBefore)
                    return true;
            }
            return false;
        }

        public void Reset() => _index = -1;

        public void Dispose()
        {
            if (_snapshot is not null)
                _set.FinishReading(_snapshot);
            _snapshot = null;
        }
    }

    private sealed class Snapshot
    {
        public TEntity[] Entities = [];
        public int Readers;
    }
}
