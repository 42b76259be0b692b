namespace RirazOvuviru;

/// <summary>A source of data for the start-up.</summary>
public interface IDataProvider<T>
{
    /// <summary>A routine that calls back once with success and the data.</summary>
    IEnumerator GetDataAsync(Action<bool, T?> callback);

    void GetData(Action<bool, T?> callback);
}
