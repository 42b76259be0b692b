namespace RirazOvuviru;

/// <summary>Answers a request for a view's template by key.</summary>
public interface IViewInstancer
{
    /// <param name="result">Told whether the asset was found, and given it; may be left out.</param>
    void Instantiate<T>(string key, Action<bool, T?>? result) where T : class;
}
