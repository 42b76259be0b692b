using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// The older engine's battle as a scripted player reads it: the hand of its game, its towers and creeps, and the calls
/// that the battle's input and tower windows make for a release on a pad and a press on upgrade. With the battle's
/// <paramref name="host"/>, every other raise goes through the tower's menu, opened as a tap on the tower opens it.
/// </summary>
public sealed class OlderField(Game game, TileMap tiles, BattleSessionManager? host = null) : IPlayingField<ICard, Entity>
{
    // Frames a tower menu that has not shown is waited for before the raise is made without it.
    private const int MenuShowFrames = 60;

    private List<Entity>? _buffer;
    private int _raises;
    private (GameTowerWindow Menu, Entity Tower)? _menu;
    private int _menuFrames;

    public Game Game => game;

    /// <summary>Set once a flier has been on the field; anti-air towers are built only after.</summary>
    public bool FliersSeen { get; private set; }

    public int Coins => game.Coins;

    public bool Playing => game.State == GameState.Play;

    /// <summary>Notes fliers, and hands <paramref name="seen"/> the key of every creep and totem on the field.</summary>
    public void Look(Action<string>? seen = null)
    {
        foreach (var creep in Living(EntityFilter.AliveCreeps).Concat(Living(EntityFilter.AliveTotems)))
        {
            // The player's own road blocks stand on the road among the creeps.
            if (creep.Modifiers.Key == EntityKey.TowerBlock)
                continue;
            FliersSeen |= creep.Modifiers.Flags.Is(EntityFlags.Fly);
            seen?.Invoke(creep.Modifiers.Key.ToString());
        }
    }

    public List<ICard> AffordableTowers() =>
        [.. Hand().Where(pair => IsTower(pair.Card) && !IsBlock(pair.Card) && game.Deck.CanUseCard(pair.Index) && (FliersSeen || !AntiAir.IsAntiAir(pair.Card))).Select(pair => pair.Card)];

    public List<ICard> ReadySpells() =>
        [.. Hand().Where(pair => !IsTower(pair.Card) && game.Deck.CanUseCard(pair.Index)).Select(pair => pair.Card)];

    public int CheapestTower() =>
        Hand().Where(pair => IsTower(pair.Card)).Select(pair => game.Deck.GetUsePrice(pair.Index)).DefaultIfEmpty(0).Min();

    public List<Entity> Towers() => [.. Living(EntityFilter.Towers).Where(tower => tower.TowerComponent is not null).OrderBy(tower => tower.Id)];

    public int? UpgradePrice(Entity tower) => tower.TowerComponent is { CanUpgrade: true } component ? component.UpgradePrice : null;

    public void Upgrade(Entity tower)
    {
        if (host?.HUD is { } hud && _menu is null && _raises++ % 2 == 1 && GameTowerWindowHelper.ShowTowerMenu(hud, host, tower) is { } menu)
        {
            (_menu, _menuFrames) = ((menu, tower), 0);
            return;
        }
        game.UpgradeTower(tower);
    }

    /// <summary>
    /// Run once a frame: a tower menu that the player opened is looked at a moment (the battle waits under it), then
    /// its upgrade is pressed and the menu closed. True while it stands.
    /// </summary>
    public bool TendMenu()
    {
        if (_menu is not var (menu, tower))
            return false;
        _menuFrames++;
        if (menu.IsDestroyed || !menu.Shown && _menuFrames > MenuShowFrames)
        {
            // A menu that never came: the raise is made as the battle's own command.
            if (!menu.IsDestroyed)
                GameTowerWindowHelper.CloseTowerMenu(host?.HUD);
            game.UpgradeTower(tower);
            _menu = null;
            return false;
        }
        if (!menu.Shown || _menuFrames < Attendant.LookFrames)
            return true;
        if (!UIHotKeysManager.TryClickTo(menu.UpgradeButton))
            menu.OnUpgrade();
        GameTowerWindowHelper.CloseTowerMenu(host?.HUD);
        _menu = null;
        return false;
    }

    public List<Node> RankedPads() => Field.RankedPads(game.Map, tiles);

    public List<ICard> AffordableBlocks() =>
        [.. Hand().Where(pair => IsBlock(pair.Card) && game.Deck.CanUseCard(pair.Index)).Select(pair => pair.Card)];

    public List<Node> BlockingPads() => Field.BlockingPads(game.Map, tiles, Towers().Select(tower => tower.Transform.Position));

    public (Node Node, int Count)? BiggestCrowd() =>
        Field.BiggestCrowd(game.Map, tiles, Living(EntityFilter.AliveCreeps).Select(creep => creep.Transform.Position));

    public void Cast(ICard card, Node node)
    {
        if (IsTower(card))
            game.BuildTower(card, node.Index);
        else
            game.CastMagic(card, node.Index);
    }

    /// <summary>The older engine's maps carry no runes.</summary>
    public string RuneAt(Node node) => "";

    public string CardKey(ICard card) => card.Key;

    public string TowerKey(Entity tower) => tower.TowerComponent?.BuildCard?.Key ?? tower.Modifiers.Key.ToString();

    private static bool IsBlock(ICard card) => card.EntityKey == EntityKey.TowerBlock;

    private static bool IsTower(ICard card) => SettingsStorage.GetEntityFlags(card.EntityKey).Is(EntityFlags.Tower);

    private IEnumerable<(ICard Card, int Index)> Hand() => game.Deck.Cards.Select((card, index) => (card, index));

    private List<Entity> Living(EntityFilter filter)
    {
        game.Entities.GetEntities(filter, ref _buffer);
        return [.. _buffer];
    }
}
