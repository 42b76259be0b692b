namespace RirazOvuviru.Dev;

/// <summary>
/// What a tactic reads of a battle and the gestures it makes, whichever engine plays it: the cards in hand, the towers
/// standing, the pads and the road, and the coins.
/// </summary>
public interface IPlayingField<TCard, TTower>
{
    int Coins { get; }

    /// <summary>The deck's tower cards that can be played now, in the deck's order; anti-air only once fliers came.</summary>
    List<TCard> AffordableTowers();

    /// <summary>The deck's spells that are ready: paid for, off cooldown and with uses left.</summary>
    List<TCard> ReadySpells();

    int CheapestTower();

    /// <summary>The towers standing on the field.</summary>
    List<TTower> Towers();

    /// <summary>The price of the tower's next grade, or null at its top grade.</summary>
    int? UpgradePrice(TTower tower);

    /// <summary>Presses the upgrade button of the tower's menu.</summary>
    void Upgrade(TTower tower);

    List<Node> RankedPads();

    /// <summary>The deck's road blocks that can be played now.</summary>
    List<TCard> AffordableBlocks();

    /// <summary>
    /// Road nodes where a block may stand, those with the most towers in reach first: the map refuses any that would
    /// cut a pathway, so the road stays open.
    /// </summary>
    List<Node> BlockingPads();

    (Node Node, int Count)? BiggestCrowd();

    /// <summary>Plays the card on the node, as dragging it there does.</summary>
    void Cast(TCard card, Node node);

    /// <summary>The key of the rune lying on the node, which a tower built there takes up; empty when there is none.</summary>
    string RuneAt(Node node);

    string CardKey(TCard card);

    string TowerKey(TTower tower);
}
