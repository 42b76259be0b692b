/*
 * Puts the casual tactic on a small field held in memory and judges it by the casts that the field
 * writes down and by the tactic's own count of used cards. A test fills the field's lists, calls
 * Act once for each decision it wants and then reads Casts or Used.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

/// <summary>The casual player's road blocks and runes, on a field that holds only what each case needs.</summary>
public sealed class CasualTacticTests
{
    private const string Block = "TowerBlock";

    [Theory]
    // standing towers, coins, open road nodes: a block goes on the road only with a tower up, coins for the cheapest
    // tower besides, and a node where the map lets it stand.
    [InlineData(1, 40, 2, true)]
    [InlineData(0, 40, 2, false)]
    [InlineData(1, 15, 2, false)]
    [InlineData(1, 40, 0, false)]
    public void A_block_goes_on_an_open_road_node_only_with_a_tower_standing_and_coins_to_spare(int standing, int coins, int openRoad, bool blocks)
    {
        var field = new TestField { Coins = coins };
        field.Standing.AddRange(Enumerable.Range(0, standing).Select(index => "Tower" + index));
        field.Blocks.Add(Block);
        // Road nodes are numbered from 100 and the pads from 0 to 2, so a node's index shows which
        // of the two lists it came from.
        field.Spots.AddRange(Enumerable.Range(100, openRoad).Select(Pad));

        new CasualTactic(3).Act(field);

        // One cast is expected in each case. With 15 coins, for instance, the tower at 10 is still
        // within reach, so the tactic builds on a pad and leaves the road alone.
        var (card, node) = Assert.Single(field.Casts);
        Assert.Equal(blocks, card == Block);
        if (blocks)
            Assert.Contains(node, field.Spots);
        else
            Assert.Contains(node, field.Pads);
    }

    [Fact]
    public void A_tower_built_where_a_rune_lies_counts_the_rune_as_used()
    {
        var field = new TestField { Coins = 40 };
        // With a single pad left, both turns have to build on it, and the first tower is certain
        // to land on the rune.
        field.Pads.RemoveRange(1, field.Pads.Count - 1);
        field.Runes[field.Pads[0].Index] = "RuneRange";
        var tactic = new CasualTactic(3);

        tactic.Act(field);
        // The field does not use up its runes, so the test removes this one by hand. The second
        // tower then finds none, which gives one RuneRange against two TowerSentry.
        field.Runes.Clear();
        tactic.Act(field);

        Assert.Equal(1, tactic.Used["RuneRange"]);
        Assert.Equal(2, tactic.Used["TowerSentry"]);
    }

    private static Node Pad(int index) => new() { Index = index, Name = "Pad" + index };

    /// <summary>
    /// A field that answers from its lists and only writes down what is cast. Casting takes no
    /// coins, pads or runes away, so a second Act sees the same field unless the test changes it.
    /// </summary>
    private sealed class TestField : IPlayingField<string, string>
    {
        public int Coins { get; set; }

        public List<string> Standing { get; } = [];

        public List<string> Blocks { get; } = [];

        public List<Node> Pads { get; } = [.. Enumerable.Range(0, 3).Select(Pad)];

        public List<Node> Spots { get; } = [];

        public Dictionary<int, string> Runes { get; } = [];

        public List<(string Card, Node Node)> Casts { get; } = [];

        /// <summary>
        /// The limit of 10 has to match CheapestTower, or the tactic would weigh its coins against
        /// a price that this list does not follow.
        /// </summary>
        public List<string> AffordableTowers() => Coins >= 10 ? ["TowerSentry"] : [];

        public List<string> ReadySpells() => [];

        public int CheapestTower() => 10;

        public List<string> Towers() => Standing;

        public int? UpgradePrice(string tower) => null;

        public void Upgrade(string tower)
        {
        }

        public List<Node> RankedPads() => Pads;

        /// <summary>
        /// Blocks are offered whatever the coins, so holding one back at 15 coins is the tactic's
        /// own choice.
        /// </summary>
        public List<string> AffordableBlocks() => Blocks;

        public List<Node> BlockingPads() => Spots;

        public (Node Node, int Count)? BiggestCrowd() => null;

        public void Cast(string card, Node node) => Casts.Add((card, node));

        public string RuneAt(Node node) => Runes.GetValueOrDefault(node.Index, "");

        public string CardKey(string card) => card;

        public string TowerKey(string tower) => tower;
    }
}
