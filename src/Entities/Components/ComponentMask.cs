/*
 * Holds a set of indices as bits in four 64-bit words, so that adding, testing and comparing sets
 * need no allocation. The word is chosen by `index >> 6` and the bit by the low six bits: index 70
 * is bit 6 of word 1. The default value is the empty set. Enumeration clears bits in a copy of its
 * own until none is left.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace RirazOvuviru.EntityCore;

/// <summary>A set of component indices, one bit each, so that testing an entity against a matcher takes a few instructions.</summary>
internal struct ComponentMask : IEquatable<ComponentMask>
{
    /// <summary>
    /// ContextInfo refuses more component types than this, which keeps their indices within 0 to
    /// 255.
    /// </summary>
    public const int Capacity = WordCount * 64;
    private const int WordCount = 4;

    private Words _words;

    public readonly bool IsEmpty => (_words[0] | _words[1] | _words[2] | _words[3]) == 0;

    // Shifting a 64-bit value uses only the low six bits of the count, so `1UL << index` needs no remainder.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Has(int index) => (_words[index >> 6] & (1UL << index)) != 0;

    public void Add(int index) => _words[index >> 6] |= 1UL << index;

    public void Remove(int index) => _words[index >> 6] &= ~(1UL << index);

    public void AddAll(in ComponentMask other)
    {
        for (var word = 0; word < WordCount; word++)
            _words[word] |= other._words[word];
    }

    /// <summary>
    /// Looks for bits of the other mask that are missing here, so an empty other mask gives true.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool HasAll(in ComponentMask other) =>
        ((other._words[0] & ~_words[0]) | (other._words[1] & ~_words[1])
            | (other._words[2] & ~_words[2]) | (other._words[3] & ~_words[3])) == 0;

    /// <summary>
    /// An empty other mask gives false here, unlike in HasAll.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool HasAny(in ComponentMask other) =>
        ((other._words[0] & _words[0]) | (other._words[1] & _words[1])
            | (other._words[2] & _words[2]) | (other._words[3] & _words[3])) != 0;

    public readonly string Describe(IReadOnlyList<string> names)
    {
        var present = new List<string>();
        foreach (var index in this)
            present.Add(names[index]);
        return string.Join(", ", present);
    }

    /// <summary>Walks the indices upwards, over a copy: the mask may change meanwhile.</summary>
    public readonly Enumerator GetEnumerator() => new(this);

    public readonly bool Equals(ComponentMask other) => HasAll(other) && other.HasAll(this);

    public override readonly bool Equals(object? obj) => obj is ComponentMask other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_words[0], _words[1], _words[2], _words[3]);

    public struct Enumerator(ComponentMask mask)
    {
        private ComponentMask _rest = mask;
        private int _word;

        public int Current { get; private set; }

        public bool MoveNext()
        {
            // The word stays the same after a hit, because it may hold more bits; the loop moves
            // on only once it is zero.
            for (; _word < WordCount; _word++)
            {
                if (_rest._words[_word] == 0)
                    continue;
                // With bits 3 and 6 left in word 1 this gives 64 + 3 = 67; once that bit is
                // removed, the next call gives 70.
                Current = _word * 64 + BitOperations.TrailingZeroCount(_rest._words[_word]);
                _rest.Remove(Current);
                return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The attribute repeats the one field WordCount times in place, so copying the struct copies
    /// the bits.
    /// </summary>
    [InlineArray(WordCount)]
    private struct Words
    {
        private ulong _first;
    }
}
