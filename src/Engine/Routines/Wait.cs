namespace RirazOvuviru.Engine;

/// <summary>
/// What a routine can yield besides null (one frame), another routine's steps (run in place),
/// and any <see cref="IOperation"/>, such as a started routine or a request.
/// </summary>
public static class Wait
{
    public static readonly object FixedStep = new();

    public static IOperation Seconds(float seconds)
    {
        var end = GameTime.Now + seconds;
        return Until(() => GameTime.Now >= end);
    }

    public static IOperation RealSeconds(float seconds)
    {
        var end = GameTime.RealNow + seconds;
        return Until(() => GameTime.RealNow >= end);
    }

    public static IOperation Until(Func<bool> condition) => new Condition(condition);

    public static IOperation While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isMet) : IOperation
    {
        public bool IsDone => isMet();
    }
}
