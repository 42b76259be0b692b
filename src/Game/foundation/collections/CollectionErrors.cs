/*
 * Guards the collections' enumerators and copy methods by throwing when a condition fails.
 * Enumerators compare versions before they step or reset, and refuse an untyped Current while they
 * stand on no item. Copying goes through CopyChecked, which has RequireRoom test the target first.
 */
namespace RirazOvuviru.Collections;

/// <summary>The checks that the collections, their views and their enumerators share.</summary>
internal static class CollectionErrors
{
    public static void RequireVersion(int expected, int actual)
    {
        if (expected != actual)
            throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
    }

    /// <summary>
    /// The caller computes the argument before this test, so it must be readable even off an item.
    /// </summary>
    public static T CurrentIf<T>(bool onAnItem, T current) =>
        onAnItem ? current : throw new InvalidOperationException("InvalidOperation_EnumOpCantHappen");

    public static void RequireRoom(Array array, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
            throw new ArgumentException("Arg_RankMultiDimNotSupported");
        if (array.GetLowerBound(0) != 0)
            throw new ArgumentException("Arg_NonZeroLowerBound");
        // An index equal to the length passes, so copying nothing to the end is allowed.
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (array.Length - index < count)
            throw new ArgumentException("Arg_ArrayPlusOffTooSmall");
    }

    /// <summary>Copies into an array of <typeparamref name="T"/> or of objects.</summary>
    public static void CopyChecked<T>(IEnumerable<T> items, int count, Array array, int index)
    {
        RequireRoom(array, index, count);
        if (array is not (T[] or object[]))
            throw new ArgumentException("Argument_InvalidArrayType");
        try
        {
            foreach (var item in items)
                array.SetValue(item, index++);
        }
        catch (InvalidCastException)
        {
            // A string[] also passes as object[], so a misfit may show only here, with earlier
            // items already written.
            throw new ArgumentException("Argument_InvalidArrayType");
        }
    }
}
