using System.Globalization;

namespace RirazOvuviru.Engine;

/// <summary>Runs the engine. The desktop window, the tools and the tests all drive the game through this.</summary>
public static class EngineHost
{
    private static float _fixedStepDebt;

    /// <summary>Raised when the engine stops, while everything is still alive: the last chance to save.</summary>
    public static event Action? Quitting;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Asked when the player closes the game: true keeps it open, so that the game can first say what would be lost and
    /// ask again. A forced quit does not ask.
    /// </summary>
    public static Func<bool>? HoldQuit { get; set; }

    /// <exception cref="StoreException">The data folder cannot be used.</exception>
    public static void Start(EngineSetup setup)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Prefs.Open(setup.Store, setup.DataFolder);
        GameTime.Restart(setup.Calendar);
        SharedRandom.Seed(setup.Seed ?? Random.Shared.Next());
        Content.Open(setup.ContentFolder);
        BundleCache.Folder = setup.DataFolder is null ? null : Path.Combine(setup.DataFolder, "Bundles");
        TextLayout.Measurer = setup.TextMeasurer;
        _fixedStepDebt = 0;
        IsQuitRequested = false;
        HoldQuit = null;
    }

    public static void RunFrame(float realSeconds)
    {
        GameTime.BeginFrame(realSeconds);
        Scenes.FinishLoads();
        Catalogue.FinishLoads();
        Input.Dispatch();
        ComponentLoop.StartNewcomers();
        RunFixedSteps();
        ComponentLoop.Update();
        Routines.Step();
        ComponentLoop.StartNewcomers();
        ComponentLoop.LateUpdate();
        Graveyard.Bury();
        Canvas.Rebuild();
    }

    /// <summary>Asks the host to close the game after this frame, unless <see cref="HoldQuit"/> keeps it open.</summary>
    public static void RequestQuit(bool force = false)
    {
        if (force || IsQuitRequested || HoldQuit?.Invoke() != true)
            IsQuitRequested = true;
    }

    /// <summary>Destroys everything and leaves the process ready for another <see cref="Start"/>.</summary>
    public static void Stop()
    {
        Guard.Run(Quitting);
        Quitting = null;
        Scenes.Clear();
        Prefs.Close();
        ProcessState.Reset();
    }

    private static void RunFixedSteps()
    {
        var frameDelta = GameTime.Delta;
        GameTime.Delta = GameTime.FixedDelta;
        for (_fixedStepDebt += frameDelta; _fixedStepDebt >= GameTime.FixedDelta; _fixedStepDebt -= GameTime.FixedDelta)
        {
            ComponentLoop.FixedUpdate();
            Routines.StepFixed();
        }

        GameTime.Delta = frameDelta;
    }
}
