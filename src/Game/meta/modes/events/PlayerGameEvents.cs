/*
 * Holds one entry per event key, built from the saved states first and then from the table rows
 * that had none. Update compares the row's dates with the clock and hands over to the private
 * Activate and Deactivate, which set the running flag, apply the effects on map, shop and
 * resources, and keep the profile's list in step. GameEventsSetting.Init has to run before the
 * constructor, or the saved events are dropped as unknown. The profile's Map, Shop and Resources
 * must be usable by then too, because the constructor already runs an Update.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// Switches the game events on and off by their table dates, once a frame. A running event may open an event grind,
/// add extra drops to level rewards and open a shop category; its end takes the grind away and zeroes its currencies.
/// </summary>
public sealed class PlayerGameEvents : IEnumerable<IGameEvent>
{
    /// <summary>The date that means "no end of its own", without the UTC flag.</summary>
    private const long NoEnd = 3155378975999999999;

    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, GameEvent> _gameEvents = [];

    public PlayerGameEvents(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        Init();
        Version++;
    }

    /// <summary>
    /// Rises when an event is switched on or off, so a reader can compare it with the number it saw
    /// last instead of walking the events.
    /// </summary>
    public int Version { get; private set; }

    public void Update()
    {
        var now = GameTime.UtcNow.Ticks;
        // Switching changes the saved list but not this dictionary, so the loop may go on.
        foreach (var gameEvent in _gameEvents.Values)
        {
            var setting = gameEvent.Setting;
            if (gameEvent.Active)
            {
                // TimeLeft is already zero at EndDate itself, so with an end of 100 the event
                // stops at 100, and the strict test below does not start it again.
                if (!(gameEvent.TimeLeft > TimeSpan.Zero && setting.StartDate <= now && setting.EndDate >= now))
                    Deactivate(gameEvent);
            }
            else if (setting.StartDate <= now && now < setting.EndDate)
            {
                Activate(gameEvent);
            }
        }
    }

    /// <summary>
    /// Switches by hand, whatever the dates say; the next Update reverses it if they disagree. An
    /// unknown or null key does nothing.
    /// </summary>
    public void Activate(string? gameEventKey)
    {
        if (Find(gameEventKey) is { } gameEvent)
            Activate(gameEvent);
    }

    public void Deactivate(string? gameEventKey)
    {
        if (Find(gameEventKey) is { } gameEvent)
            Deactivate(gameEvent);
    }

    public void Switch(string? gameEventKey)
    {
        if (Find(gameEventKey) is not { } gameEvent)
            return;
        if (gameEvent.Active)
            Deactivate(gameEvent);
        else
            Activate(gameEvent);
    }

    public bool IsActive(string? gameEventKey) => Find(gameEventKey)?.Active == true;

    public IEnumerator<IGameEvent> GetEnumerator() => _gameEvents.Values.Cast<IGameEvent>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The extra drop of every running event that works for the level type.</summary>
    public IEnumerable<KeyFloat> GetAdditionalDrop(MapLevelType mapLevelType)
    {
        foreach (var gameEvent in _gameEvents.Values)
        {
            if (gameEvent.Active && gameEvent.WorkFor(mapLevelType))
                yield return new KeyFloat(gameEvent.Setting.AdditionalDrop, gameEvent.Setting.AdditionalDropCoef);
        }
    }

    /// <summary>Opens the event grinds that a story win makes possible.</summary>
    public void AfterWinStoryLevel(object? storyLevel)
    {
        var map = _playerProfile.Map;
        foreach (var gameEvent in _gameEvents.Values.Where(gameEvent => gameEvent.Active))
        {
            foreach (var type in EventGrinds(gameEvent))
            {
                // A grind that is already open is left as it is, so a win does not restart it.
                if (!map.HasActiveGrind(type) && map.CanCreateGrind(type))
                    map.ActivateGrind(type);
            }
        }
    }

    private static IEnumerable<MapLevelType> EventGrinds(GameEvent gameEvent) =>
        (gameEvent.Setting.LevelTypes ?? []).Where(type => type == MapLevelType.GrindEvent);

    private GameEvent? Find(string? key) => key is null ? null : _gameEvents.GetValueOrDefault(key);

    private void Init()
    {
        _data.GameEvents ??= [];
        // The index moves on only when a state is kept, since removal shifts the next state into
        // the same place.
        for (var index = 0; index < _data.GameEvents.Count;)
        {
            var state = _data.GameEvents[index];
            // Drops a state whose event has left the table, and the second of two with the same
            // key.
            if (GameEventsSetting.GetEventSetting(state.Key) is not { } setting || _gameEvents.ContainsKey(state.Key))
            {
                _data.GameEvents.RemoveAt(index);
                _playerProfile.UpVersion();
                continue;
            }

            _gameEvents.Add(state.Key, new GameEvent(setting, state) { Saved = true });
            index++;
        }

        // TryAdd leaves restored events alone; the others start switched off and outside the
        // profile's list.
        foreach (var setting in GameEventsSetting.GetAllEventSettings())
            _gameEvents.TryAdd(setting.Key, new GameEvent(setting, new GameEventState { Key = setting.Key }));
        // An event that ran out while the game was closed ends here, with its grind and currencies
        // cleared.
        Update();
    }

    private void Activate(GameEvent gameEvent)
    {
        var setting = gameEvent.Setting;
        gameEvent.State.Active = true;
        // No duration (0 or the -1 of an empty cell) stores NoEnd; 48 stores the moment two days
        // from now.
        gameEvent.State.EndTime = setting.DurationHours < 1 ? NoEnd : BinaryDate.FromUtc(GameTime.UtcNow.AddHours(setting.DurationHours));
        foreach (var type in EventGrinds(gameEvent))
            _playerProfile.Map.ActivateGrind(type);
        if (setting.ShopCategory != "")
            _playerProfile.Shop.ResetCategory(setting.ShopCategory);
        // Without this test, activating a running event again would put its state in the list
        // twice.
        if (!gameEvent.Saved)
        {
            _data.GameEvents!.Add(gameEvent.State);
            gameEvent.Saved = true;
        }

        Changed();
    }

    private void Deactivate(GameEvent gameEvent)
    {
        gameEvent.State.Active = false;
        gameEvent.State.EndTime = 0;
        foreach (var type in EventGrinds(gameEvent))
            _playerProfile.Map.RemoveGrind(type);
        foreach (var resource in gameEvent.Setting.EventResources ?? [])
            _playerProfile.Resources[resource] = 0;
        if (gameEvent.Saved)
        {
            // Removes this very state object; the event keeps it, so a later activation can add it
            // back.
            _data.GameEvents!.Remove(gameEvent.State);
            gameEvent.Saved = false;
        }

        Changed();
    }

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }
}
