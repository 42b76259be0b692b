/*
 * Follows the ghost of a dragged card from its creation through its moves to the drop that plays
 * the card. The pointer is faked: each map node gets a view keyed by the screen point (node, 0),
 * and the drag system's raycast is replaced by a lookup in that dictionary. Setting isDragging and
 * stepping raises the ghost, Point moves it, and clearing isDragging ends the drag.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

/// <summary>A card dragged over the map, with the pointer's node given by the test in place of a ray through the camera.</summary>
public class PlaceholderTests : ActionsFixture
{
    private readonly Dictionary<Vector2, NodeView> _views = [];
    private readonly GameEntity _card;
    /// <summary>
    /// Shared with RuneWatch, which appends to it in each pass for each rune that has a target.
    /// </summary>
    private readonly List<int> _runeTargets = [];
    private int _previews;

    public PlaceholderTests()
    {
        // RuneWatch stands last, after the system that moves the ghost, so it reads the targets
        // once the move of that pass is done.
        StartActions(
            (1, new s_drag_placeholder_on_map(Contexts) { RaycastNodes = point => _views.GetValueOrDefault(point) }),
            (1, new sr_command_cast_on_drag_end(Contexts)),
            (1, new sr_create_placeholder_for_selected_card_dragging(Contexts)),
            (1, new RuneWatch(Contexts, _runeTargets)));
        for (var node = 0; node < Map.Nodes.Length; node++)
        {
            var view = new SceneObject().AddComponent(new NodeView { Index = node });
            view.Owner.Position = Map[node].Position;
            _views[new Vector2(node, 0)] = view;
        }
        // Counts the map's preview events, so that a test can tell a pointer that rests on a node
        // from one that moves.
        Map.PreviewChangedOccupiedEvent += () => _previews++;
        _card = Card();
        Coins = 100;
        Input.AddSelectedCard(_card.id.value);
        // No view is keyed by this point, so the lookup returns null and the pointer starts off
        // the map.
        Input.AddScreenPosition(new Vector2(-1, -1));
    }

    /// <summary>
    /// Looked up anew at each use through the input entity's link; it can't be used before a drag
    /// has raised the ghost or after the drop has removed the link.
    /// </summary>
    private GameEntity Ghost => Find(Input.controlledPlaceholder.value)!;

    private void Point(int node)
    {
        Input.ReplaceScreenPosition(new Vector2(node, 0));
        Step();
    }

    [Fact]
    public void A_dragged_tower_card_raises_a_ghost_that_follows_the_pointer_from_node_to_node()
    {
        Input.isDragging = true;
        Step();
        // Until the pointer finds a node the ghost waits at this position and has no map node.
        Assert.Equal(new Vector3(0, 100, 0), Ghost.position.value);
        Assert.False(Ghost.hasMapNode);

        Point(0);
        Assert.Equal((0, Map[0].Position), (Ghost.mapNode.id, Ghost.position.value));
        var seen = _previews;
        // Same node again: the preview must not be raised a second time.
        Point(0);
        Assert.Equal(seen, _previews);
        Point(8);
        Assert.Equal(8, Ghost.mapNode.id);

        // Kept in a local because the drop removes the link that the Ghost property reads.
        var ghost = Ghost;
        Input.isDragging = false;
        Step();
        Assert.False(ghost.IsEnabled);
        Assert.False(Input.hasControlledPlaceholder);
        Assert.Equal(8, Placed(_card).mapNode.id);
    }

    [Fact]
    public void A_ghost_shows_ground_where_nothing_may_be_built_and_a_rune_there_acts_on_it()
    {
        // The placeholder's look sits inside its entity view, as the view factory builds it.
        var holder = new SceneObject();
        var look = holder.AddChild(new SceneObject()).AddComponent(new PlaceholderView { Buildable = new SceneObject(), Forbidden = new SceneObject() });
        var view = holder.AddComponent(new GameEntityView());
        var rune = Contexts.game.CreateEntity();
        rune.isRune = true;
        rune.AddMapNode(8);
        // A locked node is enough to make the ghost show its forbidden look, yet the ghost still
        // takes the node, so the rune standing there picks it as target.
        Map[8].LockBuild = 1;
        Input.isDragging = true;
        Step();
        // The ghost exists only after the Step above, and it needs its view before Point for the
        // move to show in the look.
        Ghost.AddViewInstance(view);
        Point(8);
        Assert.Equal((false, true), (look.Buildable!.Active, look.Forbidden!.Active));
        Assert.Contains(Ghost.id.value, _runeTargets);
    }

    [Fact]
    public void A_drag_without_a_selected_card_raises_no_ghost()
    {
        Input.RemoveSelectedCard();
        Input.isDragging = true;
        Step();
        Assert.False(Input.hasControlledPlaceholder);
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.SourceCard).GetEntities());
    }

    /// <summary>Whom the runes aim at right after the ghost has moved, before their attack takes its course.</summary>
    private sealed class RuneWatch(Contexts contexts, List<int> seen) : IExecuteSystem
    {
        public void Execute()
        {
            foreach (var rune in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rune, GameMatcher.Target)))
                seen.Add(rune.target.id);
        }
    }
}
