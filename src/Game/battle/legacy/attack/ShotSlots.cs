namespace RirazOvuviru.Entities;

/// <summary>Something that a component keeps in flight. Its slot is reused, so a launch must set every field.</summary>
internal abstract class ShotSlot
{
    public bool Has;

    /// <summary>Seconds; each kind of shot says whether they count up or down.</summary>
    public float Time;
}

/// <summary>A shot that follows its target and, once that is gone, flies on to where it last stood.</summary>
internal class HomingShot : ShotSlot
{
    private EntityRef _targetRef;

    public Vector3 TargetPosition { get; private set; }

    public void AimAt(Entity target, bool homing = true)
    {
        _targetRef = homing ? target.GetReference() : default;
        TargetPosition = target.Transform.Position;
    }

    /// <summary>Counts the time down and tells whether the shot has arrived, and at whom.</summary>
    public bool Arrives(EntitiesManager entities, float deltaTime, out Entity? target)
    {
        target = _targetRef.ToEntity(entities);
        if (target != null)
            TargetPosition = target.Transform.Position;
        Time -= deltaTime;
        return Time < 0;
    }
}

/// <summary>
/// A component's shots in flight, reused so that a steady battle allocates nothing per shot.
/// Shots may be taken and freed while they are being walked.
/// </summary>
internal sealed class ShotSlots<T> where T : ShotSlot, new()
{
    private readonly List<T> _slots = [];

    public T Take()
    {
        var slot = _slots.Find(static slot => !slot.Has);
        if (slot == null)
            _slots.Add(slot = new T());
        slot.Has = true;
        return slot;
    }

    public void Free(T slot) => slot.Has = false;

    public Enumerator GetEnumerator() => new(_slots);

    public struct Enumerator(List<T> slots)
    {
        private int _index = -1;

        public readonly T Current => slots[_index];

        public bool MoveNext()
        {
            while (++_index < slots.Count)
            {
                if (slots[_index].Has)
                    return true;
            }
            return false;
        }
    }
}

internal static class Flight
{
    /// <summary>A bullet without a speed arrives at once.</summary>
    public static float Duration(float distance, float speed) => speed > 0 ? distance / speed : 0;
}
