namespace RirazOvuviru.Engine;

/// <summary>Something under way. A routine that yields it goes on in the first later frame in which it is done.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
