// Spare slots for a plain value. They stand outside any namespace, which decides their numbers.

public class OneValueComponent<T> where T : struct
{
    public T value;

    public static implicit operator T(OneValueComponent<T> component) => component.value;
}

[Game] public sealed class FloatComponent : OneValueComponent<float>, IComponent;
[Game] public sealed class IntComponent : OneValueComponent<int>, IComponent;
[Game] public sealed class Vector3Component : OneValueComponent<Vector3>, IComponent;
