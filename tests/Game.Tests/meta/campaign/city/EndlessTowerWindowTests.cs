/*
 * Drives the endless tower through the running menu: a player who has won chapter one enters from
 * the town, then leaves, fights or wins by key. EnterTower does the shared entry, tapping the
 * building and running frames until the window reports ready, so each test must first open a
 * player and start in the city. The tests then check the window together with the metagame state,
 * the loaded scenes and the stored preferences, since entering and leaving has to change them in
 * step. Profile changes that the window should show on opening are made before EnterTower is
 * called.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta.Campaign.City;

public sealed class EndlessTowerWindowTests : CityTest
{
    private static readonly string[] ChapterOne = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    /// <summary>
    /// The window is ready only some frames after the tap, so this polls for it; the returned
    /// window is the live one from the HUD, which goes away when the tower closes.
    /// </summary>
    private EndlessTowerWindow EnterTower(CityWindow city)
    {
        city.OnBuildingTap(CityBuildingKey.Tower);
        RunUntil(() => TowerLevelWindowHelper.GetEndlessTower(Hud) is { IsReady: true });
        return TowerLevelWindowHelper.GetEndlessTower(Hud)!;
    }

    [Fact]
    public void The_tower_opens_from_the_town_at_the_first_floor_with_its_strongest_enemies_in_the_lift_and_leads_back()
    {
        var profile = OpenCityPlayer(ChapterOne);
        var city = StartInCity();
        Assert.False(city.GetBuildingUI(CityBuildingKey.Tower)!.Lock.Active);

        var tower = EnterTower(city);

        Assert.Equal(1, tower.Floor);
        // Town and tower replace one another: the city window and its landscape scene must be gone
        // while the lift scene is loaded.
        Assert.Null(CityWindowHelper.GetCity(Hud));
        Assert.Equal(MetaState.Tower, Metagame.State);
        Assert.False(Metagame.ChapterStarting);
        Assert.True(MetaScenes.IsLoaded(TowerLiftScene.SceneName));
        Assert.False(MetaScenes.IsLoaded(CityLandscape.SceneName));
        Assert.NotEmpty(tower.Enemies);
        Assert.Equal(tower.Enemies.Select(card => card.Key).Distinct().Count(), tower.Enemies.Count);
        // The lift shows at most five enemies: with 8 on the floor it holds 5, with 3 it holds 3,
        // and no two share a standing point.
        Assert.Equal(Math.Min(5, tower.Enemies.Count), tower.Showcase.Count);
        Assert.Equal(tower.Showcase.Count, tower.Showcase.Select(placed => placed.Point).Distinct().Count());
        var weakest = tower.Enemies.Min(card => card.GetModifiers(profile.Talents)?.Reward ?? 0);
        if (tower.Enemies.Count > 5)
            Assert.DoesNotContain(tower.Showcase, placed => (placed.Card.GetModifiers(profile.Talents)?.Reward ?? 0) < weakest);

        tower.ReturnToChapter();
        RunUntil(() => CityWindowHelper.GetCity(Hud) is { IsReady: true } && !Metagame.ChapterStarting);
        RunFrames(2);
        Assert.Null(TowerLevelWindowHelper.GetEndlessTower(Hud));
        Assert.False(MetaScenes.IsLoaded(TowerLiftScene.SceneName));
        Assert.Equal(MetaState.City, Metagame.State);
    }

    [Fact]
    public void After_a_won_floor_the_lift_rises_to_the_next_and_the_mark_of_the_win_is_used_up()
    {
        var profile = OpenCityPlayer(ChapterOne);
        var city = StartInCity();
        // Single also checks that exactly one endless tower is on offer; two or none would throw
        // here.
        var grind = profile.Map.GetCurrentGrinds().Single(level => level.Type == MapLevelType.EndlessTower);
        profile.Map.WinLevel(Won(grind.Key));
        Assert.Equal(1, Prefs.GetInt(PlayerStoryMap.EndlessTowerUpKey, 0));

        var tower = EnterTower(city);

        Assert.Equal(2, tower.Floor);
        // Opening the tower consumes the mark, 1 before and 0 after, so the rise is not announced
        // again on a later visit.
        Assert.Equal(0, Prefs.GetInt(PlayerStoryMap.EndlessTowerUpKey, 0));
        var lift = Scenes.Find(TowerLiftSceneController.ObjectName)!.GetComponent<TowerLiftSceneController>()!;
        Assert.True(lift.Animator!.GetBool(TowerLiftSceneController.LevelUpParameter));
    }

    [Fact]
    public void Fight_enters_the_floors_battle_with_the_deck_choice_and_closes_the_tower()
    {
        var profile = OpenCityPlayer(ChapterOne);
        var city = StartInCity();
        var tower = EnterTower(city);
        BattleSessionProfile? entered = null;
        // The static loader takes the place of the real battle start and captures the session; the
        // finally block clears it, or it would leak into later tests.
        MetagameManager.BattleLoader = (_, session) => entered = session;
        try
        {
            tower.OnEnterClick();
        }
        finally
        {
            MetagameManager.BattleLoader = null;
        }

        Assert.NotNull(entered);
        Assert.Equal(MapLevelType.EndlessTower, entered.MapLevelType);
        Assert.True(entered.CanSelectDeck);
        Assert.Null(TowerLevelWindowHelper.GetEndlessTower(Hud));
        Assert.NotNull(profile);
    }

    [Fact]
    public void A_win_by_key_continues_into_the_tower_on_the_next_floor()
    {
        var profile = OpenCityPlayer(ChapterOne);
        var city = StartInCity();
        var tower = EnterTower(city);
        var keyType = Cards.GetCardSetting("CommonKey")!.ResourceType;
        // One key is enough to pay for the win, and its resource type is read from the card's own
        // setting.
        profile.Resources[keyType] = 1;

        tower.OnWinClick();
        RunFrames(3);
        var victory = Hud.Root.GetComponentsInChildren<GameVictoryWindow>().Single(window => window.Shown);
        victory.OnExit();
        // Leaving the victory window brings up a new tower window, so it is looked up again
        // instead of reusing the earlier reference.
        RunUntil(() => TowerLevelWindowHelper.GetEndlessTower(Hud) is { IsReady: true });

        var again = TowerLevelWindowHelper.GetEndlessTower(Hud)!;
        Assert.Equal(2, again.Floor);
        Assert.True(MetaScenes.IsLoaded(TowerLiftScene.SceneName));
        Assert.False(Metagame.ChapterStarting);
        // The way back to the town still works from the floor the key won.
        again.ReturnToChapter();
        RunUntil(() => CityWindowHelper.GetCity(Hud) is { IsReady: true } && !Metagame.ChapterStarting);
    }
}
