namespace RirazOvuviru;

/// <summary>Keys of what the player has seen, done or unlocked; each saved in the profile or held for this run only.</summary>
public sealed class PlayerRegistry
{
    private readonly PlayerProfile _profile;
    private readonly List<string> _saved;
    private readonly HashSet<string> _keys;

    public PlayerRegistry(PlayerProfile profile)
    {
        _profile = profile;
        _saved = profile.Data.Registry ??= [];
        _keys = [.. _saved];
    }

    /// <summary>False, and nothing saved, when the key was already there, even if only in memory.</summary>
    public bool Add(string key, bool save)
    {
        if (!_keys.Add(key))
            return false;
        if (save)
        {
            _saved.Add(key);
            _profile.UpVersion();
        }

        return true;
    }

    public bool Contains(string key) => _keys.Contains(key);

    public bool Remove(string key, bool save)
    {
        if (!_keys.Remove(key))
            return false;
        if (save)
        {
            _saved.Remove(key);
            _profile.UpVersion();
        }

        return true;
    }
}
