/*
 * Looks up and changes the profile's named numbers through a dictionary whose entries are the very
 * objects in the saved list, so a change to one shows in both.
 */
namespace RirazOvuviru;

/// <summary>Named numbers kept in the profile, such as the endless tower level reached.</summary>
public sealed class DynamicVariablesManager
{
    public const string EndlessTowerLevel = "EndlessTowerLevel";

    private readonly PlayerProfile _profile;
    private readonly List<DynamicFloat> _saved;
    private readonly Dictionary<string, DynamicFloat> _byKey = [];

    public DynamicVariablesManager(PlayerProfile profile)
    {
        _profile = profile;
        _saved = profile.Data.DynamicFloats ??= [];
        // With a duplicate key the first entry wins; later ones stay in the list but are neither
        // read nor updated.
        foreach (var variable in _saved)
            _byKey.TryAdd(variable.Key, variable);
    }

    public bool HasVariable(string key) => _byKey.ContainsKey(key);

    public float GetFloat(string key, float defaultVal) => _byKey.TryGetValue(key, out var variable) ? variable.Value : defaultVal;

    /// <summary>Saves even when the value is unchanged.</summary>
    public void SetFloat(string key, float val)
    {
        if (!_byKey.TryGetValue(key, out var variable))
        {
            // A new entry must go into both collections, or it would be missing from lookups or
            // from the saved data.
            variable = new DynamicFloat { Key = key };
            _byKey[key] = variable;
            _saved.Add(variable);
        }

        variable.Value = val;
        _profile.UpVersion();
    }
}
