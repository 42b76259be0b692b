namespace RirazOvuviru;

/// <summary>The document of the alerts that the main menu pops up by itself, in order of priority.</summary>
public class InfoAlerts
{
    /// <summary>Of the document; not interpreted.</summary>
    public int Version;

    public SaleAlert[] SaleAlerts = [];
}

/// <summary>An alert of the document. The ticks are UTC.</summary>
public class InfoAlert
{
    public string Key = "";
    public AlertType AlertType;
    public float DurationHours;

    /// <summary><see cref="DurationHours"/> as ticks, set as the document is read.</summary>
    public long DurationTicks;

    /// <summary>The announced period, taken from its sale whenever the show state is worked out.</summary>
    public long StartPeriodTicks;

    public long EndPeriodTicks;
    public int RepeatsMax;

    // Named as the document names it; the state of this run, worked out again after every profile change.
    public AlertShowState showState;
}

/// <summary>Tells of a running sale of the calendar.</summary>
public class SaleAlert : InfoAlert
{
    public string SaleKey = "";
}

/// <summary>Where an alert stands in this run; not saved.</summary>
public enum AlertShowState
{
    /// <summary>The calendar has no such sale.</summary>
    None = 0,

    /// <summary>The sale runs and the alert was never shown.</summary>
    New = 1,

    /// <summary>The sale runs and the alert was shown in an earlier run.</summary>
    Actual = 2,

    /// <summary>Shown in this run, or last shown in this very minute.</summary>
    Shown = 3,

    /// <summary>The sale does not run now.</summary>
    Waiting = 4,

    /// <summary>The sale is over.</summary>
    Completed = 5,
}
