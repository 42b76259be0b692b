/*
 * Listener lists that run in the order of adding, on the caller's stack, so an exception in one
 * listener keeps the later ones from running.
 */
namespace RirazOvuviru;

/// <summary>An event that a template binds its reactions to, with one argument.</summary>
public class ScenicEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void Invoke(T value)
    {
        // Iterating a copy lets a listener add or remove listeners meanwhile; one removed during
        // the raise is still called this time, one added waits for the next.
        foreach (var listener in _listeners.ToArray())
            listener(value);
    }
}

public sealed class SpriteScenicEvent : ScenicEvent<Sprite?>;

public sealed class BoolScenicEvent : ScenicEvent<bool>;

public sealed class StringScenicEvent : ScenicEvent<string>;

/// <summary>An event without arguments, for templates.</summary>
public sealed class ScenicEvent
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
            listener();
    }
}
