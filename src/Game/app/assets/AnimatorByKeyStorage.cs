namespace RirazOvuviru;

/// <summary>Templates of objects with an animator, by key, with one for every key that has none. The first entry of a key wins.</summary>
public sealed class AnimatorByKeyStorage(IReadOnlyList<AnimatorByKeyStorage.AnimatorByKey> data, AnimatorByKeyStorage.AnimatorByKey defaultData)
{
    public sealed record AnimatorByKey(string Key, ObjectTemplate? Animator);

    public ObjectTemplate? GetPrefab(string? key) => (data.FirstOrDefault(entry => entry.Key == key) ?? defaultData).Animator;
}
