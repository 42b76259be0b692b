namespace RirazOvuviru.ecs;

/// <summary>
/// A card past its use limit, or cooling down, is refused and its price given back, so that a refused cast costs nothing. The casts of
/// one card earlier in the pass count: two casts cannot pass a limit of one, and the first one's cooldown stops the second.
/// </summary>
public sealed class s_check_use_limit_for_card_cast(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(CastCommands.Pending);
    private readonly Group<GameEntity> _players = CommandPlayers.Players(contexts);

    // Casts of each card that passed earlier in this pass.
    private readonly Dictionary<int, int> _passed = [];

    public void Execute()
    {
        if (_commands.Count == 0)
            return;
        foreach (var command in _commands)
            Check(command);
        _passed.Clear();
    }

    private void Check(InputEntity command)
    {
        var card = CastCommands.Card(contexts, command)!;
        var earlier = _passed.GetValueOrDefault(card.id.value);
        var amount = (card.hasAmount ? card.amount.value : 0) + earlier;
        var code = card.hasUseLimit && amount >= card.useLimit.value ? CastCommands.Refused
            : card.hasUseCooldown || (earlier > 0 && card.hasUseCooldownDuration) ? CastCommands.CoolingDown
            : 0;
        if (code == 0)
        {
            _passed[card.id.value] = earlier + 1;
            return;
        }
        if (CommandPlayers.GamePlayer(contexts, command, _players) is { } player)
            player.ReplaceCoins(CommandPlayers.Coins(player) + CastCommands.Price(card));
        CastCommands.Refuse(command, code);
    }
}
