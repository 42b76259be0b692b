/*
 * Exercises the mine's resource traffic: carriers loading at a mine, loose crystals taken up by
 * carriers or mines, and dead carriers dropping their load. Holders and crystals are placed along
 * the x axis, so the difference of two x values is the distance that decides who reaches what.
 * Each Step runs the collecting system and the dropping system.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class MineTests : ActionsFixture
{
    public MineTests()
    {
        Configs.Add(new GameEntityConfig { Key = nameof(EntityKey.MineResource), EntityKey = EntityKey.MineResource });
        StartActions((124, new s_collect_mine_resources(Contexts)), (125, new s_spawn_carried_crystals_of_deads(Contexts)));
        var back = Contexts.game.CreateEntity();
        back.isPath = true;
        back.AddKey("Return");
        back.AddMapNodes([7, 3]);
    }

    /// <summary>
    /// Builds either a mine or a living creep, never both, with the same resource component: amount
    /// is what it holds now, max is what it has room for.
    /// </summary>
    private GameEntity Holder(float x, int amount, int max, bool mine = false)
    {
        var entity = Contexts.game.CreateEntity();
        entity.isMine = mine;
        entity.isCreep = !mine;
        entity.isAlive = !mine;
        entity.AddPosition(new Vector3(x, 0, 0));
        entity.AddCarriedResources(amount, max);
        return entity;
    }

    private GameEntity Crystal(float x)
    {
        var crystal = Contexts.game.CreateEntity();
        crystal.isMineResource = true;
        crystal.AddPosition(new Vector3(x, 0, 0));
        return crystal;
    }

    /// <summary>
    /// The carrier starts with 1 of 3, so it has room for 2. A stock of 1 gives load 2 and leaves
    /// 0; a stock of 5 gives load 3 and leaves 3. At 1.5 the mine is still in reach, at 1.51
    /// nothing moves.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, 2, 0)]
    [InlineData(5, 1.5f, 3, 3)]
    [InlineData(5, 1.51f, 1, 5)]
    public void A_carrier_passing_a_mine_loads_what_it_can_carry_and_the_mine_loses_as_much(int stock, float distance, int load, int left)
    {
        var mine = Holder(0, stock, 5, mine: true);
        var carrier = Holder(distance, 1, 3);
        Step();
        Assert.Equal((load, left), (carrier.carriedResources.amount, mine.carriedResources.amount));
    }

    [Fact]
    public void A_loose_crystal_goes_to_the_first_taker_in_reach_only()
    {
        var mine = Holder(30, 2, 5, mine: true);
        var first = Holder(1.1f, 0, 3);
        var second = Holder(-1.1f, 0, 3);
        var crystal = Crystal(0);
        var beyond = Holder(11.11f, 0, 3);
        var lying = Crystal(10);
        var homeward = Crystal(31);
        // The takers at 1.1 and -1.1 are equally far from the crystal at 0, and the one created
        // first gets it. The carrier at 11.11 is 1.11 away from the crystal at 10 and misses it,
        // so the limit lies between those two distances. The mine at 30 takes the crystal at 31
        // and goes from 2 to 3.
        Step();
        Assert.False(crystal.IsEnabled);
        Assert.False(homeward.IsEnabled);
        Assert.True(lying.IsEnabled);
        Assert.Equal((1, 0), (first.carriedResources.amount, second.carriedResources.amount));
        Assert.Equal((0, 3), (beyond.carriedResources.amount, mine.carriedResources.amount));
    }

    [Fact]
    public void A_full_carrier_and_a_full_mine_leave_a_loose_crystal_lying()
    {
        Holder(0, 5, 5, mine: true);
        Holder(0.5f, 3, 3);
        // In reach of both, 0.2 from the mine and 0.3 from the carrier, so lack of room is what
        // leaves it lying.
        var crystal = Crystal(0.2f);
        Step();
        Assert.True(crystal.IsEnabled);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_dying_carrier_drops_what_it_carried_once_where_it_fell(int carried, int dropped)
    {
        var carrier = Holder(4, carried, 3);
        carrier.isAlive = false;
        carrier.isDead = true;
        carrier.AddCountdownTime(2);
        Step();
        // The second Step would double the crystals if the drop repeated. The resource component
        // is gone after the drop, even for a carrier that held 0 and dropped nothing.
        Step();
        var crystals = Contexts.game.GetGroup(GameMatcher.MineResource).GetEntities();
        Assert.Equal(dropped, crystals.Length);
        Assert.All(crystals, crystal => Assert.Equal(new Vector3(4, 0, 0), crystal.position.value));
        Assert.False(carrier.hasCarriedResources);
    }
}
