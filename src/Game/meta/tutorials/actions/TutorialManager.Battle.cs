/*
 * Looks up nodes, cards, towers and the player in the ECS game context for the tutorial steps, and
 * acts in the player's place. Some methods change game entities at once, such as coins, cooldowns
 * or a spawned tower; the others only write a command entity into the input context. Both work on
 * the contexts that Init stores, so Init must run first. Pausing and resuming go through the
 * current tutorial's Session and do nothing without one.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

// Finding things in the battle, and the player's commands that a tutorial gives for the player.
public sealed partial class TutorialManager
{
    private const int CommandController = 1;

    public Node? GetNode(int nodeIndex) =>
        _contexts.game.hasMapManager ? _contexts.game.mapManager.value.GetNode(nodeIndex) : null;

    public GameEntity? GetCard(string key)
    {
        foreach (var card in _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Key)))
        {
            if (card.key.value == key)
                return card;
        }
        return null;
    }

    public GameEntity? GetPlayer() => _contexts.game.GetGroup(GameMatcher.Player).GetEntities().FirstOrDefault();

    public GameEntity? GetTowerAtNode(int nodeIndex)
    {
        foreach (var tower in _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)))
        {
            // The group asks only for a tower on a node, so a card entity that carries both is
            // passed over here.
            if (tower.mapNode.id == nodeIndex && !tower.isCard)
                return tower;
        }
        return null;
    }

    /// <summary>Enough coins for the card, and no wait before it can be played again.</summary>
    public void MakeCardUsable(string key)
    {
        if (GetCard(key) is not { } card)
            return;
        GiveGoldToPlayCard(null, card);
        if (card.hasUseCooldown)
            card.RemoveUseCooldown();
    }

    public void GiveGoldToPlayCard(TutorialWindow? popup, GameEntity? card)
    {
        if (card is not { hasPrice: true } || GetPlayer() is not { hasCoins: true } player)
            return;
        // Tops the coins up to the price and never lowers them: for a price of 50, 30 coins become
        // 50 and 80 stay 80.
        if (player.coins.value < card.price.value)
            player.ReplaceCoins(card.price.value);
    }

    /// <summary>Puts the card's entity on the node at once, alive, without card, coins or command.</summary>
    public static GameEntity? SpawnEntity(Contexts contexts, ICard card, int nodeIndex)
    {
        var game = contexts.game;
        var player = game.GetGroup(GameMatcher.Player).GetEntities().FirstOrDefault(entity => entity.player.value == 1);
        // The node is looked up before the factory runs, so a wrong index returns null without
        // leaving a stray entity behind.
        if (!game.hasMapManager || game.mapManager.value.GetNode(nodeIndex) is not { } node
            || game.GetEntityFactory()?.CreateGameEntity(card.Key, contexts) is not { } entity)
        {
            return null;
        }

        // A negative level leaves the levels as the factory set them; level 0 is still written.
        if (card.Level >= 0)
        {
            entity.ReplaceLevel(card.Level);
            entity.ReplaceFuseLevel(card.Level);
        }
        if (entity.isTower)
        {
            entity.ReplaceGradeMax(1);
            // A pad holds one tower: the tutorial's stands there as a played one would.
            node.LockBuild++;
        }
        entity.ReplaceMapNode(nodeIndex);
        entity.ReplaceEntityState(EntityState.Alive);
        entity.ReplacePosition(node.Position);
        if (player is not null)
            entity.ReplaceActingPlayer(player.id.value);
        entity.ReplaceAiTime(0, 0.4f);
        if (entity.isTower)
            PriceAsBuilt(contexts, entity);
        entity.isAlive = true;
        return entity;
    }

    /// <summary>A tower the lesson puts down sells as one the player built from the same card would.</summary>
    private static void PriceAsBuilt(Contexts contexts, GameEntity tower)
    {
        // Without an entity key or a matching card in the deck, the tower keeps the price it
        // already has.
        if (!tower.hasEntityKey || EcsBattleSessionHelper.GetDeckCard(contexts.game, tower.entityKey.value) is not { } card)
            return;
        tower.ReplaceSourceCard(card.id.value);
        // The source card and base price are in place before the selling price is worked out from
        // the tower; a card without a price counts as 0.
        tower.ReplacePriceBase(card.hasPrice ? card.price.value : 0);
        tower.ReplacePrice(EcsBattleSessionHelper.GetTowerInstancePrice(contexts, tower, useSellCoef: true));
    }

    public void CreateCardSpawnCommand(GameEntity card, int mapNodeId)
    {
        var command = _contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(mapNodeId);
        command.AddSelectedCard(card.id.value);
        command.AddController(CommandController);
    }

    public void CreateCardUpgradeCommand(GameEntity tower) => PressCommand(tower, command => command.isUpgradeCommand = true);

    public void CreateCardSellCommand(GameEntity tower) => PressCommand(tower, command => command.isSellCommand = true);

    public void CreateNextWaveCommand()
    {
        var command = _contexts.input.CreateEntity();
        command.isCallWaveCommand = true;
        command.isClientSide = true;
        command.AddController(CommandController);
    }

    /// <summary>
    /// Upgrade and sell commands differ only in the flag that the callback sets; the target tower
    /// is given by its id.
    /// </summary>
    private void PressCommand(GameEntity tower, Action<InputEntity> kind)
    {
        var command = _contexts.input.CreateEntity();
        kind(command);
        command.isClientSide = true;
        command.AddPressedEntity(tower.id.value);
        command.AddController(CommandController);
    }

    private void PauseBattle() => Session?.SessionLogic?.PauseBattle();

    /// <summary>
    /// PlaceCardAtNode calls this only after its spawn command is written, so the battle stands
    /// still while the player chooses.
    /// </summary>
    private void ResumeBattle() => Session?.SessionLogic?.ResumeBattle();

    /// <summary>
    /// Null when the node, the battle or its camera is absent; HighlightNode then shows no target.
    /// </summary>
    private Vector2? NodeScreenPoint(int nodeIndex) =>
        GetNode(nodeIndex) is { } node && Session?.CameraRig?.Camera is { } camera ? camera.WorldToScreenPoint(node.Position) : null;
}
