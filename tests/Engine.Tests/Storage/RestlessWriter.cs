using RirazOvuviru.Engine;

namespace RirazOvuviru.Tests;

/// <summary>A process that does nothing but change a large value, until it is killed.</summary>
internal static class RestlessWriter
{
    public const string Key = "Profile";
    public const int Length = 4_000_000;

    private static void Main(string[] arguments)
    {
        EngineHost.Start(new EngineSetup { DataFolder = arguments[0] });
        Console.WriteLine("ready");

        // Bounded, so that it cannot outlive a test run that was itself cut short.
        for (var round = 0; round < 3000; round++)
        {
            Prefs.SetString(Key, new string((char)('a' + round % 26), Length));
            Thread.Sleep(10);
        }
    }
}
