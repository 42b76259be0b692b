using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Calling the next wave early pays for the seconds skipped and leaves three seconds on the clock.</summary>
/// <param name="rewarded">Told the coins that an early call paid, so that the battle's screen can show them.</param>
public sealed class s_try_execute_call_next_wave_command(Contexts contexts, Action<int>? rewarded = null) : IExecuteSystem
{
    private const float MinLeftTime = 3;

    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.CallWaveCommand).NoneOf(InputMatcher.ForDestroy, InputMatcher.Failed));
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        var session = contexts.battleSession;
        foreach (var command in _commands.GetEntities(_buffer))
        {
            var player = SessionCommands.GamePlayer(contexts, command);
            command.isForDestroy = true;
            // Before the first wave there is nothing to call early. A refused call is only that one: the commands after it
            // in the same frame are still read, and each is done with.
            if (!session.hasCurrentWave || session.currentWave.id < 0)
                continue;
            if (session.GetEntityWithId(session.currentWave.id) is not { hasCountdownTime: true } wave || wave.countdownTime.sec <= MinLeftTime)
                continue;
            var skipped = wave.duration.sec - wave.time.sec;
            var reward = Math.Max(1, (int)MathF.Round(skipped * session.gameProfile.value.CallNextWaveRewardPerSecond, MidpointRounding.ToEven));
            if (player is { hasCoins: true })
                player.ReplaceCoins(player.coins.value + reward);
            wave.countdownTime.sec = MinLeftTime;
            rewarded?.Invoke(reward);
        }
    }
}
