/*
 * Pairs one row of the event table with that event's saved state and shows both through a
 * read-only interface: the key and the running flag come from the state, while the dates,
 * currency, shop category and art come from the row.
 */
namespace RirazOvuviru;

/// <summary>A time-limited game event as the views see it.</summary>
public interface IGameEvent
{
    string Key { get; }
    GameEventType GameEventType { get; }

    /// <summary>UTC ticks.</summary>
    long StartTime { get; }

    /// <summary>UTC ticks.</summary>
    long EndTime { get; }

    bool Active { get; }
    TimeSpan TimeLeft { get; }
    PlayerResourceType EventCurrency { get; }
    string ShopCategory { get; }
    string Icon { get; }
    string Art { get; }
}

public sealed class GameEvent(GameEventSetting setting, GameEventState state) : IGameEvent
{
    public GameEventSetting Setting { get; } = setting;
    public GameEventState State { get; } = state;

    /// <summary>Whether <see cref="State"/> is in the profile's list: only running events and restored ones are.</summary>
    public bool Saved { get; set; }

    public string Key => State.Key;
    public GameEventType GameEventType => Setting.GameEventType;
    public long StartTime => Setting.StartDate;
    public long EndTime => Setting.EndDate;
    public bool Active => State.Active;

    /// <summary>
    /// Measured to the row's EndDate, not to the EndTime in the state; zero when the event is
    /// switched off, even within its dates, and from the moment EndDate is reached.
    /// </summary>
    public TimeSpan TimeLeft => Active && GameTime.UtcNow.Ticks < Setting.EndDate ? TimeSpan.FromTicks(Setting.EndDate - GameTime.UtcNow.Ticks) : TimeSpan.Zero;

    public PlayerResourceType EventCurrency => Setting.EventCurrency;
    public string ShopCategory => Setting.ShopCategory;
    public string Icon => Setting.Icon;
    public string Art => Setting.Art;

    /// <summary>
    /// A row without level types works for none.
    /// </summary>
    public bool WorkFor(MapLevelType levelType) => Setting.LevelTypes?.Contains(levelType) == true;
}
