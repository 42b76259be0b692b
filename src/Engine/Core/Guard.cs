namespace RirazOvuviru.Engine;

/// <summary>Calls into the game so that one faulty callback is logged and the rest of the frame still runs.</summary>
internal static class Guard
{
    public static void Run(Action? callback) => Run(callback, static action => action?.Invoke());

    public static void Run<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
