namespace RirazOvuviru;

/// <summary>Ids for modifiers, entities and effects. None is given twice, and 0 names nothing.</summary>
public static class IdGenerator
{
    private static long _current;

    public static long Next() => ++_current;
}
