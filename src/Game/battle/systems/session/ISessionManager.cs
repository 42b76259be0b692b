namespace RirazOvuviru.ecs;

/// <summary>A host of one kind of session; the kind is its key.</summary>
public interface ISessionManager
{
    int Key { get; }

    void Setup(object dataBlob);
}
