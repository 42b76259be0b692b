namespace RirazOvuviru.Entities;

/// <summary>Fills the placeholders of a localized description with values taken from what it describes.</summary>
public class DescriptionConstructor<T>
{
    /// <summary>In placeholder order; a null entry leaves its placeholder empty.</summary>
    public Func<T, string>?[] Params = [];

    public string ToString(T target, string descriptionKey)
    {
        var values = Array.ConvertAll(Params, object? (param) => param?.Invoke(target) ?? "");
        return Localization.LocalizeFormat(descriptionKey, values);
    }
}
