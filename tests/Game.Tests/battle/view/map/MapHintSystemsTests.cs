/*
 * Checks when the battle systems show or hide the two kinds of map hint, pads and roads. The
 * systems read the shared contexts and reach the map view through the session manager, so each
 * test changes components or the game state, executes the systems by hand and compares the view's
 * two flags. No frames are run, so every change seen comes from those calls.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.ecs.views;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class MapHintSystemsTests : EngineTest
{
    private readonly Contexts _contexts = Contexts.sharedInstance;
    private readonly MapViewManager _view;
    private readonly BattleSessionManager _host;
    private readonly InputEntity _player;

    public MapHintSystemsTests()
    {
        var tiles = new TileMap();
        Assert.True(MapFile.Read("Test.map", "[Grid]\nS++F\n.o..\n[Pathways]\nPrimary: S F", tiles));
        var map = new EcsMapManager(tiles, new GameScenario { Waves = [new() { Items = [new() { PathwayName = TilePath.Primary }] }] });
        map.Update();
        var session = Scenes.Spawn(new SceneObject("Session"));
        _host = session.AddComponent(BattleSessionManager.Create());
        _view = session.AddComponent(new MapViewManager());
        // The systems are given only the session manager, so the view must be attached to it
        // before they execute.
        _host.MapView = _view;
        _view.Init(tiles, map);
        _player = _contexts.input.CreateEntity();
        _player.AddPlayer(1);
    }

    /// <summary>
    /// Both flags are read together, so a system that switches the wrong one is caught too.
    /// </summary>
    private (bool Nodes, bool Roads) Shown => (_view.NodesVisible, _view.PathHintsVisible);

    [Fact]
    public void A_picked_card_shows_the_pads_alone_and_a_drag_shows_the_roads_too_until_it_ends()
    {
        var pick = new sr_update_view_when_card_selected(_contexts, _host);
        var targeting = new s_update_info_hud_when_targeting(_contexts, _host);
        void Step()
        {
            // Both systems run in every step, so their effects on the shared flags are tested in
            // combination.
            pick.Execute();
            targeting.Execute();
        }

        _player.AddSelectedCard(5);
        Step();
        Assert.Equal((true, false), Shown);

        // The drag begins while the card is still selected, so the pads stay on and the roads join
        // them.
        _player.AddControlledPlaceholder(7);
        Step();
        Assert.Equal((true, true), Shown);

        // Dropping the pick hides the pads even while the drag goes on; the drag's own end hides the rest.
        _player.RemoveSelectedCard();
        Step();
        Assert.Equal((false, true), Shown);
        _player.RemoveControlledPlaceholder();
        Step();
        Assert.Equal((false, false), Shown);

        // Nothing is switched while the drag neither begins nor ends, so a lesson's roads stay.
        _view.PathHintsVisible = true;
        Step();
        Assert.True(_view.PathHintsVisible);
    }

    [Fact]
    public void The_start_and_a_pause_keep_the_hints_on_and_the_change_to_play_hides_them_once()
    {
        var pause = new s_update_hud_state_during_pause(_contexts, _host);
        _contexts.battleSession.ReplaceGameState(GameState.Start);
        pause.Execute();
        Assert.Equal((true, true), Shown);

        _view.PathHintsVisible = false;
        // Outside play the hints are switched on at every execution, so the roads hidden by hand
        // come back without a change of state.
        pause.Execute();
        Assert.Equal((true, true), Shown);

        _contexts.battleSession.ReplaceGameState(GameState.Play);
        pause.Execute();
        Assert.Equal((false, false), Shown);
        _view.NodesVisible = true;
        // In play only the change itself hides the hints; pads shown later, as for a picked card,
        // must survive further executions.
        pause.Execute();
        Assert.Equal((true, false), Shown);

        _view.NodesVisible = false;
        _contexts.battleSession.ReplaceGameState(GameState.Paused);
        pause.Execute();
        Assert.Equal((true, true), Shown);
    }
}
