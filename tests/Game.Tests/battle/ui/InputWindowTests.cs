/*
 * Drives the battle input window with a simulated pointer and checks what it leaves in LocalInput:
 * the tapped node, the pressed entity, and the press and drag flags. The constructor builds a
 * small map and a tilted camera, so a test can turn a node index into a screen point with
 * ScreenOf, click or drag there, and read the result once the frames have run. Tests about panning
 * call Rig first, because the constructor makes no camera rig.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class InputWindowTests : BattleWindowsTest
{
    private readonly NovaBattleInputWindow _window;
    private readonly Camera _camera;

    public InputWindowTests()
    {
        var map = new TileMap();
        // Asserting the parse makes a broken map text fail here, not later as a missing node.
        Assert.True(MapFile.Read("Test.map", "[Grid]\n.....\nS+++F\no.o.o\n[Pathways]\nPrimary: S F", map));
        Contexts.game.ReplaceMapManager(new EcsMapManager(map, new GameScenario()));
        var eye = Scenes.Spawn(new SceneObject("Camera") { LocalPosition = new Vector3(2, 14, -8) });
        _camera = eye.AddComponent(new Camera());
        eye.LookAt(new Vector3(2, 0, 0));
        _window = NovaBattleInputWindowHelper.ShowNovaBattleInput(HUD, Host, Contexts)!;
        RunFrames();
    }

    private Vector2 ScreenOf(int node) => _camera.WorldToScreenPoint(Contexts.game.mapManager.value.GetNode(node)!.Position);

    /// <summary>
    /// Makes a bare entity with one side flag and the node's position. The node is not marked as
    /// occupied, and the entity has no MapNode unless the test adds one.
    /// </summary>
    private GameEntity Standing(int node, bool creep)
    {
        var entity = Contexts.game.CreateEntity();
        entity.isCreep = creep;
        entity.isTower = !creep;
        entity.AddPosition(Contexts.game.mapManager.value.GetNode(node)!.Position);
        return entity;
    }

    [Fact]
    public void A_pad_that_something_holds_says_so_when_a_tower_is_aimed_at_it_and_a_free_pad_says_nothing()
    {
        var indicators = GameIndicatorsEcsWindowHelper.ShowGameIndicators(HUD, Host, Contexts)!;
        var sentry = Card(nameof(EntityKey.TowerSentry), tower: true, price: 5);
        var map = Contexts.game.mapManager.value;
        map.OccupyNode(map.GetNode(5)!);
        LocalInput.ReplaceSelectedCard(sentry.id.value);
        // Walks the indicators' tree afresh at each call, so it returns the messages on screen at
        // that moment.
        string[] Said() => [.. indicators.RectTransform.Tree().Select(part => part.GetComponent<EntityMessageView>()).OfType<EntityMessageView>().Select(view => view.Message)];

        // The free pad goes first: a message left over from the occupied one would spoil the check
        // for silence.
        Click(ScreenOf(7));
        Assert.Empty(Said());
        Click(ScreenOf(5));
        Assert.Equal([Localization.Localize(NovaBattleInputWindow.KeptPadMessage)], Said());
    }

    [Fact]
    public void A_tap_on_a_free_node_leaves_its_index_and_a_tap_beside_the_map_forgets_it()
    {
        Click(ScreenOf(6));
        Assert.Equal(6, LocalInput.mapNode.id);
        Assert.False(LocalInput.isPointerPress || LocalInput.isDragging || LocalInput.hasPressedEntity);
        Click(new Vector2(40, 40));
        Assert.False(LocalInput.hasMapNode);
    }

    /// <summary>
    /// The tower is made before the creep at the same spot, so the creep's id in pressedEntity
    /// shows which of the two was preferred. Nothing clears that component before the second click,
    /// which must therefore overwrite it.
    /// </summary>
    [Fact]
    public void A_creep_over_a_tower_is_the_one_pressed_and_a_later_release_replaces_the_first()
    {
        Standing(6, creep: false);
        var creep = Standing(6, creep: true);
        Click(ScreenOf(6));
        Assert.Equal(creep.id.value, LocalInput.pressedEntity.id);

        var tower = Standing(5, creep: false);
        Click(ScreenOf(5));
        Assert.Equal(tower.id.value, LocalInput.pressedEntity.id);
    }

    [Fact]
    public void A_tap_on_a_tower_s_body_picks_its_pad_though_the_ground_behind_it_is_another_tile()
    {
        var tower = Standing(7, creep: false);
        tower.AddMapNode(7);
        var top = _camera.WorldToScreenPoint(tower.position.value + new Vector3(0, 2.2f, 0));
        // Guards the setup: the ground behind a point 2.2 units up the tower must not belong to
        // node 7, or a plain ground hit would pass the test too.
        Assert.NotEqual(7, NodeUnder(top));

        Click(top);

        Assert.Equal(7, LocalInput.mapNode.id);
    }

    /// <summary>
    /// Returns the first node whose centre lies within half a unit of the ground point, height
    /// ignored, or null if the ray misses the ground or no node is that near.
    /// </summary>
    private int? NodeUnder(Vector2 point)
    {
        var ground = _camera.ScreenPointToRay(point).HitGround();
        return ground is { } hit ? Contexts.game.mapManager.value.Nodes.FirstOrDefault(node => Vector2.Distance(new Vector2(node.Position.X, node.Position.Z), new Vector2(hit.X, hit.Z)) < 0.5f)?.Index : null;
    }

    private SceneObject Rig()
    {
        var rig = Scenes.Spawn(new SceneObject("Rig")).AddComponent(new CameraController { Camera = _camera });
        Host.CameraRig = rig;
        return rig.Pivot!;
    }

    /// <summary>
    /// Leaves the left button down, so the caller has to release it. The pointer goes 20 to the
    /// right, then on in steps of 40 while it stays within toX: from 600 to 700 it stops at 620,
    /// 660 and 700, but from 40 to 1240 the last stop is 1220.
    /// </summary>
    private void Drag(Vector2 start, float toX)
    {
        Input.ReportMove(start);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        for (var x = start.X + 20; x <= toX; x += 40)
        {
            Input.ReportMove(start with { X = x });
            RunFrames();
        }
    }

    [Fact]
    public void A_drag_on_the_field_pans_the_rig_up_to_its_border_and_its_release_is_left_to_the_drag_end()
    {
        var pivot = Rig();
        var grabbed = _camera.ScreenPointToRay(new Vector2(600, 300)).HitGround()!.Value;

        Drag(new Vector2(600, 300), 700);

        Assert.True(LocalInput.isDragging);
        // The ground point grabbed at x 600 has to follow the pointer to 700, which works because
        // the steps of Drag end exactly there.
        Assert.Equal(700, _camera.WorldToScreenPoint(grabbed).X, 1);
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
        Assert.False(LocalInput.isDragging);
        // After a drag the release stays flagged as a press but writes no map node, so it can't be
        // mistaken for a tap.
        Assert.True(LocalInput.isPointerPress);
        Assert.False(LocalInput.hasMapNode);

        // The default border is the square of side 50 round the origin.
        for (var i = 0; i < 6; i++)
        {
            Drag(new Vector2(40, 300), 1240);
            Input.ReportButton(PointerButton.Left, false);
            RunFrames();
        }
        // Pulling the ground to the right moves the pivot towards negative x, and half of the side
        // of 50 stops it at -25 however many drags follow.
        Assert.Equal(-25, pivot.Position.X, 0.01f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_pad_does_not_pan()
    {
        var pivot = Rig();
        var before = pivot.Position;
        var pad = Contexts.game.mapManager.value.Nodes.First(node => node.IsBuildable && !node.IsPathable);

        Drag(_camera.WorldToScreenPoint(pad.Position), _camera.WorldToScreenPoint(pad.Position).X + 200);

        // Shows that the drag was recognised, so the unmoved pivot is not just the result of an
        // ignored gesture.
        Assert.True(LocalInput.isDragging);
        Assert.Equal(before, pivot.Position);
    }
}
