namespace RirazOvuviru;

/// <summary>Shows a number on an effect, such as stacks or charges.</summary>
public abstract class CountProperty : SceneComponent
{
    public abstract int Value { get; set; }
}

/// <summary>A count told to the effect's animator, up to a most.</summary>
public sealed class StacksCountProperty(Animator animator) : CountProperty
{
    private int _value;

    public string ValueName { get; init; } = "AttackState";

    public int MaxValue { get; init; } = 4;

    public override int Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0, MaxValue);
            if (clamped == _value)
                return;
            _value = clamped;
            animator.SetInteger(ValueName, clamped);
        }
    }
}

/// <summary>A count shown as that many of the effect's parts, the first ones first.</summary>
public sealed class ViewCountProperty(IReadOnlyList<SceneObject> targets, int startCount = 0) : CountProperty
{
    private int _value = -1;

    public override int Value
    {
        get => Math.Max(_value, 0);
        set
        {
            var clamped = Math.Clamp(value, 0, targets.Count);
            if (clamped == _value)
                return;
            _value = clamped;
            for (var i = 0; i < targets.Count; i++)
                targets[i].Active = i < clamped;
        }
    }

    protected override void OnCreated() => Value = startCount;
}
