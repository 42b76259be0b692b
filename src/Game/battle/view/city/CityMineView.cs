namespace RirazOvuviru;

/// <summary>The mine's building: once a second it looks at the main mine and tells its animator the mine's state.</summary>
public sealed class CityMineView : CityBuildingView
{
    public const string MainMine = "Main";
    public const string StateParameter = "State";

    private Routine? _updateCoroutine;
    private Mine? _mine;
    private MineStatus _cachedStatus = MineStatus.None;

    public Action? OnBuildingAvailable { get; set; }

    public Action? OnBuildingUnavailable { get; set; }

    public Animator? Animator { get; set; }

    protected override void OnEnabled() => _updateCoroutine = StartRoutine(Watching());

    protected override void OnDisabled()
    {
        _updateCoroutine?.Stop();
        _updateCoroutine = null;
    }

    private IEnumerator Watching()
    {
        while (true)
        {
            Look();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>One look at the mine; a mine not there yet is asked for again next time.</summary>
    public void Look()
    {
        _mine ??= Core.PlayerProfile?.Mines.GetMine(MainMine);
        if (_mine is null || _mine.Status == _cachedStatus)
            return;
        _cachedStatus = _mine.Status;
        Animator?.SetInteger(StateParameter, StateOf(_mine));
    }

    /// <summary>2: digging with a haul waiting, 1: digging, 3: waiting to be emptied, 0: idle.</summary>
    public static int StateOf(Mine mine)
    {
        var status = mine.Status;
        if (status.Is(MineStatus.Active))
            return mine.PendingRewards.Exists(rewards => rewards.Count > 0) ? 2 : 1;
        return status.Is(MineStatus.WaitCollection) ? 3 : 0;
    }
}
