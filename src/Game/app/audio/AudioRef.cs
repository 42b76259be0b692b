namespace RirazOvuviru;

/// <summary>The handle of one play of a sound. An empty or stale handle is harmless wherever it is used.</summary>
public record struct AudioRef(int Id, int Index)
{
    public readonly bool IsEmpty => Id < 1;

    public void Clear() => this = default;

    public override readonly int GetHashCode() => Id ^ Index;
}
