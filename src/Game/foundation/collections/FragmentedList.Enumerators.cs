/*
 * Walks the list's slots with two struct enumerators, the second wrapping the first and skipping
 * holes. Each takes the list's version when created, so stepping or resetting after an item is set
 * or removed, or the list cleared, throws. Before the first step and past the end, the typed
 * Current is the default value, while the untyped one throws.
 */
using static RirazOvuviru.Collections.CollectionErrors;

namespace RirazOvuviru.Collections;

partial class FragmentedList<T>
{
    public struct Enumerator(FragmentedList<T> list) : IEnumerator<T?>
    {
        private readonly int _version = list._version;
        private int _next;
        private bool _onSlot;

        public T? Current { get; private set; }

        /// <summary>
        /// After a step _next is one past the current slot. The flag tells a hole from a stored
        /// default value.
        /// </summary>
        internal readonly bool OnHole => _onSlot && !list._items[_next - 1].Has;

        internal readonly object? CheckedCurrent => CurrentIf(_onSlot, Current);

        readonly object? IEnumerator.Current => CheckedCurrent;

        public bool MoveNext()
        {
            RequireVersion(_version, list._version);
            _onSlot = _next < list.Count;
            Current = _onSlot ? list._items[_next++].Value : default;
            return _onSlot;
        }

        public void Reset()
        {
            RequireVersion(_version, list._version);
            (_next, _onSlot, Current) = (0, false, default);
        }

        public readonly void Dispose()
        {
        }
    }

    public struct NotEmptyEnumerator(FragmentedList<T> list) : IEnumerator<T>
    {
        /// <summary>
        /// Must not be readonly: MoveNext would then advance a temporary copy.
        /// </summary>
        private Enumerator _slots = new(list);

        public readonly T Current => _slots.Current!;

        readonly object? IEnumerator.Current => _slots.CheckedCurrent;

        public readonly NotEmptyEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_slots.MoveNext())
            {
                if (!_slots.OnHole)
                    return true;
            }
            return false;
        }

        public void Reset() => _slots.Reset();

        public readonly void Dispose()
        {
        }
    }
}
