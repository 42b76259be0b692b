using System.Collections;
using RirazOvuviru.Engine;

namespace RirazOvuviru.Tests;

/// <summary>
/// Starts the engine without a window, on a clock that the test moves, and resets all process-wide state afterwards.
/// A logged error fails the test unless the test has claimed it with <see cref="ExpectError"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    private readonly List<string> _unclaimedErrors = [];
    private readonly KeyValueStore _store = new();

    protected EngineTest()
    {
        Log.Written += Record;
        StartEngine();
    }

    protected ManualClock Clock { get; } = new(new DateTime(2030, 3, 4, 9, 0, 0));

    /// <summary>Every line logged so far, of any level.</summary>
    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        EngineHost.Stop();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.True(_unclaimedErrors.Count == 0, "Errors were logged:\n" + string.Join('\n', _unclaimedErrors.Distinct().Take(10)));
    }

    protected void StartEngine() => EngineHost.Start(new EngineSetup { Calendar = Clock, Store = _store, Seed = 1 });

    /// <summary>As if the game were closed and opened again: only <see cref="Prefs"/> and the calendar carry over.</summary>
    protected void RestartEngine()
    {
        EngineHost.Stop();
        StartEngine();
    }

    protected void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            EngineHost.RunFrame(FrameSeconds);
        }
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds));

    protected void RunUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame * FrameSeconds < withinSeconds, $"Still waiting after {withinSeconds} s. {_unclaimedErrors.FirstOrDefault()}");
            RunFrames();
        }
    }

    /// <summary>Runs frames until the condition holds, for something that happens in real time, such as a server's answer.</summary>
    protected void RunUntilAnswered(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "No answer came.");
            Thread.Sleep(5);
            RunFrames();
        }
    }

    /// <summary>Runs frames until the routine has ended. The limit is in real time, since the routine may wait for a server.</summary>
    protected void Run(IEnumerator steps)
    {
        var routine = Scenes.Persistent.Add(new SceneObject("Test")).AddComponent(new RoutineHost()).StartRoutine(steps);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!routine.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "The routine did not end.");
            RunFrames();
        }
    }

    /// <summary>Asserts that an error containing the text was logged, and forgives all such errors.</summary>
    protected void ExpectError(string text) =>
        Assert.True(_unclaimedErrors.RemoveAll(error => error.Contains(text)) > 0, $"No error with '{text}' was logged.");

    /// <summary>The errors logged and not claimed yet, which are claimed by taking them.</summary>
    protected List<string> TakeErrors()
    {
        var taken = _unclaimedErrors.ToList();
        _unclaimedErrors.Clear();
        return taken;
    }

    private void Record(LogLevel level, string text)
    {
        Logged.Add(text);
        if (level == LogLevel.Error)
            _unclaimedErrors.Add(text);
    }

    private sealed class RoutineHost : SceneComponent;
}
