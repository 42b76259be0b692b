/*
 * Names the phases of a battle; a paused battle still counts as being played.
 */
namespace RirazOvuviru.Entities;

public enum GameState
{
    None = 0,
    Ready = 1,
    Start = 2,
    Play = 3,
    Paused = 4,
    Win = 5,
    Lose = 6,
}

public static class GameStateHelper
{
    public static bool IsPlaying(this GameState state) => state is GameState.Play or GameState.Paused;
}
