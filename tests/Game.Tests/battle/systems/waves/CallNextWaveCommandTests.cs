/*
 * Checks that one run of the call-wave system marks every pending command for destruction, so that
 * a refused call cannot linger into later frames.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public sealed class CallNextWaveCommandTests : EngineTest
{
    [Fact]
    public void Every_call_of_a_frame_is_done_with_even_when_the_first_is_refused()
    {
        var contexts = Contexts.sharedInstance;
        // No wave runs yet, so nothing can be called early.
        contexts.battleSession.ReplaceCurrentWave(-1, 0);
        // ToList forces the commands into existence now; the lazy query would otherwise create
        // them only at the assertion.
        var calls = Enumerable.Range(0, 3).Select(_ =>
        {
            var call = contexts.input.CreateEntity();
            call.isCallWaveCommand = true;
            return call;
        }).ToList();

        new s_try_execute_call_next_wave_command(contexts).Execute();

        Assert.All(calls, call => Assert.True(call.isForDestroy));
    }
}
