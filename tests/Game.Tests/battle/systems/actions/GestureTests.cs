/*
 * Drives the two gesture systems by setting the flags on the player's input entity and running
 * passes with Step. A plain release plays the selected card on the node held by the input entity,
 * while a drop takes the node from the controlled placeholder. The constructor selects a card and
 * grants 100 coins, so a card that stays unplayed was held back by the gesture and not by an empty
 * purse.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

/// <summary>The player's release and drop of a selected card, as the battle's input window leaves them on the player's entity.</summary>
public class GestureTests : ActionsFixture
{
    private readonly GameEntity _card;

    public GestureTests()
    {
        StartActions((1, new sr_command_cast_on_pointer_up(Contexts)), (1, new sr_command_cast_on_drag_end(Contexts)));
        _card = Card();
        Coins = 100;
        Input.AddSelectedCard(_card.id.value);
    }

    private InputEntity[] Commands() => Contexts.input.GetGroup(InputMatcher.CreateCommand).GetEntities();

    /// <summary>
    /// Null leaves the placeholder without a map node, which stands for a ghost that has not
    /// reached the map yet. The input entity refers to it by id.
    /// </summary>
    private GameEntity Placeholder(int? node)
    {
        var placeholder = Contexts.game.CreateEntity();
        if (node is { } index)
            placeholder.AddMapNode(index);
        Input.AddControlledPlaceholder(placeholder.id.value);
        return placeholder;
    }

    /// <summary>
    /// The flags are cleared after the Step, so the systems can act on the release in a later Step
    /// at the earliest. Tests that need it handled therefore call this twice.
    /// </summary>
    private void Release(bool press = true, bool drag = false)
    {
        Input.isPointerPress = press;
        Input.isDragging = drag;
        Step();
        Input.isPointerPress = false;
        Input.isDragging = false;
    }

    [Fact]
    public void Releasing_over_a_node_plays_the_card_there_and_deselects_it()
    {
        Input.isPointerPress = true;
        Step();
        Input.AddMapNode(8);
        Input.isPointerPress = false;
        // The command is posted in the pass of the release; the cast itself runs in the same pass, after it.
        Step();
        Assert.False(Input.hasSelectedCard);
        Assert.False(Input.hasMapNode);
        Assert.Equal(8, Placed(_card).mapNode.id);
    }

    [Fact]
    public void Releasing_over_no_node_keeps_the_card_selected_and_is_no_fault()
    {
        Release();
        Release();
        Assert.DoesNotContain(Logged, line => line.Contains("No node found"));
        Assert.True(Input.hasSelectedCard);
        Assert.Empty(Commands());
    }

    [Fact]
    public void A_drop_plays_the_card_on_the_node_its_placeholder_reached_and_once_when_a_release_comes_with_it()
    {
        // Press and drag end between the same two Steps, so both systems have cause to act; the
        // single child shows that one cast came of it.
        Input.isPointerPress = true;
        Input.isDragging = true;
        Step();
        Placeholder(8);
        Input.isPointerPress = false;
        Input.isDragging = false;
        Step();
        Assert.False(Input.hasSelectedCard);
        Assert.Single(_card.children.ids);
    }

    [Fact]
    public void A_drop_before_the_placeholder_reached_a_node_plays_nothing()
    {
        Input.isDragging = true;
        Step();
        Placeholder(null);
        // The input entity has a node of its own here, yet nothing is played: a drop goes by the
        // placeholder's node, and that is absent.
        Input.AddMapNode(8);
        Input.isDragging = false;
        Step();
        Assert.True(Input.hasSelectedCard);
        Assert.Empty(Commands());
        Assert.False(_card.hasChildren);
    }

    [Fact]
    public void A_card_that_is_neither_tower_nor_magic_is_deselected_without_a_command()
    {
        _card.isTower = false;
        Input.AddMapNode(8);
        Release();
        Release();
        Assert.False(Input.hasSelectedCard);
        Assert.Empty(Commands());
    }
}
