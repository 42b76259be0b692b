using RirazOvuviru.ecs;

namespace RirazOvuviru.Entities;

/// <summary>Advances the map's occupancy once the battle has started.</summary>
public sealed class MapUpdateSystem(Game game) : IGameSystem
{
    public void Run()
    {
        if (game.State > GameState.Ready)
            game.Map.Update();
    }
}

/// <summary>Runs the hand's cooldowns once the battle has started; they stand still unless it plays.</summary>
public sealed class DeckUpdateSystem(Game game) : IGameSystem
{
    public void Run()
    {
        if (game.State > GameState.Ready)
            game.Deck.Update(GameTime.Delta, game.State != GameState.Play);
    }
}

/// <summary>Updates every entity once the battle has started.</summary>
public sealed class EntitiesUpdateSystem(Game game) : IGameSystem
{
    public void Run()
    {
        if (game.State > GameState.Ready)
            game.Entities.Update(GameTime.Delta, game.State != GameState.Play);
    }
}

/// <summary>Counts down to the waves and checks for the end, in every state: paused, it only holds still.</summary>
public sealed class ScenarioManagerUpdateSystem(Game game) : IGameSystem
{
    public void Run() => game.ScenarioManager.Update(GameTime.Delta, game.State != GameState.Play);
}
