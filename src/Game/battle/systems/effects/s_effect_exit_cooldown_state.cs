namespace RirazOvuviru.ecs;

/// <summary>
/// Ends ready cooldowns of Game and then Effect entities, as the attack cycle's own system does; the battle leaves this
/// one out and lets that one serve.
/// </summary>
public sealed class s_effect_exit_cooldown_state(Contexts contexts) : IExecuteSystem
{
    private readonly s_exit_attack_cooldown_state _exit = new(contexts);

    public void Execute() => _exit.Execute();
}
