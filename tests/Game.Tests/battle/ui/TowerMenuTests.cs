/*
 * Checks the tower menu against one tower entity and a table of upgrade prices, both made in the
 * constructor. The menu is expected to read the tower's grade as frames pass, to post sell and
 * upgrade requests as input entities, and to pause the battle while it is open. Tests change the
 * tower's components directly, run frames through Open or RunFrames, and then read the buttons and
 * labels. The tower starts out selected, so that closing the menu can be seen to clear the flag.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class TowerMenuTests : BattleWindowsTest
{
    private readonly GameEntity _tower;

    public TowerMenuTests()
    {
        var blueprint = Contexts.blueprint.CreateEntity();
        // The index in this list is the grade reached, so a tower of grade 0 pays entry 1, which
        // is 40, and one of grade 1 pays 300. The maximum grade of 2 set below matches the last
        // entry.
        blueprint.AddUpgradeSettings([new ecs.UpgradeSetting { Price = 0 }, new ecs.UpgradeSetting { Price = 40 }, new ecs.UpgradeSetting { Price = 300 }]);
        _tower = Contexts.game.CreateEntity();
        _tower.isTower = true;
        _tower.AddPosition(Vector3.Zero);
        _tower.AddPrice(25);
        _tower.AddGrade(0);
        _tower.AddGradeMax(2);
        _tower.AddBlueprintData(blueprint.id.value);
        _tower.isSelected = true;
    }

    /// <summary>
    /// Runs two frames before returning, so tests read a menu that has already been updated.
    /// Components that should affect the opening are set before the call.
    /// </summary>
    private TowerMenuNovaWindow Open()
    {
        var menu = TowerMenuNovaWindowHelper.ShowTowerMenuNova(HUD, Host, Contexts, _tower.id.value)!;
        RunFrames(2);
        return menu;
    }

    /// <summary>
    /// Searches inside the upgrade button, since a label named Price elsewhere in the menu would be
    /// the wrong one.
    /// </summary>
    private static string UpgradePrice(TowerMenuNovaWindow menu) =>
        Part<Button>(menu, "Up").Tree().OfType<Label>().First(label => label.Name == "Price").Text;

    [Fact]
    public void Upgrading_posts_a_command_and_the_price_follows_the_grade_up_to_max()
    {
        var menu = Open();
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        Assert.Equal("40", UpgradePrice(menu));
        _tower.ReplaceGrade(1);
        RunFrames();
        Assert.Equal("300", UpgradePrice(menu));
        // Grade 1 is still below the maximum of 2, so the disabled button here is not the case of
        // the top grade.
        Assert.False(Part<Button>(menu, "Up").Interactable);
        _tower.ReplaceGrade(2);
        RunFrames();
        Assert.Equal(Localization.Localize(TowerMenuNovaWindow.MaxText), UpgradePrice(menu));

        // Goes back to grade 0, where the button can be clicked again.
        _tower.ReplaceGrade(0);
        RunFrames();
        Click(Part<Button>(menu, "Up"));
        // The click leaves a single command entity that points to the tower by id; the menu
        // closes, the battle resumes and the selection goes.
        var command = Assert.Single(Contexts.input.GetGroup(InputMatcher.UpgradeCommand).GetEntities());
        Assert.Equal(_tower.id.value, command.pressedEntity.id);
        Assert.False(menu.Shown);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
        Assert.False(_tower.isSelected);
    }

    /// <summary>
    /// Grade 2 of 2 is the end of the table, so no note is due. Grade 1 of 1 stops while the table
    /// still prices a grade 2, so the cap is explained. The third row blocks the sale at grade 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, null)]
    [InlineData(1, 1, false, TowerMenuNovaWindow.GradeCappedText)]
    [InlineData(2, 0, true, TowerMenuNovaWindow.SaleBlockedText)]
    public void A_greyed_sell_or_a_top_grade_short_of_the_table_says_why(int gradeMax, int grade, bool saleBlock, string? why)
    {
        _tower.ReplaceGradeMax(gradeMax);
        _tower.ReplaceGrade(grade);
        _tower.isSaleBlock = saleBlock;
        var menu = Open();
        var note = menu.RectTransform.Tree().OfType<Label>().First(label => label.Name == "Note");
        Assert.Equal(why is not null, note.IsActiveInScene);
        if (why is not null)
            Assert.Equal(Localization.Localize(why), note.Text);
    }

    /// <summary>
    /// The maximum says 5, but the table ends at index 2, so the price of grade 3 does not exist
    /// and the menu must treat the tower as finished.
    /// </summary>
    [Fact]
    public void A_grade_missing_from_the_table_reads_max()
    {
        _tower.ReplaceGradeMax(5);
        _tower.ReplaceGrade(2);
        var menu = Open();
        Assert.Equal(Localization.Localize(TowerMenuNovaWindow.MaxText), UpgradePrice(menu));
        Assert.False(Part<Button>(menu, "Up").Interactable);
    }

    [Fact]
    public void Selling_posts_a_command_a_sale_block_disables_it_and_a_click_beside_closes()
    {
        var menu = Open();
        Click(Part<Button>(menu, "Coin"));
        Assert.Single(Contexts.input.GetGroup(InputMatcher.SellCommand).GetEntities());
        Assert.False(menu.Shown);

        // Selling posts a command and leaves the tower entity in place, so the same tower can open
        // the second menu.
        _tower.isSaleBlock = true;
        menu = Open();
        Assert.False(Part<Button>(menu, "Coin").Interactable);
        foreach (var key in new[] { "TowerSellButton", "TowerUpgradeButton", "TowerInfoButton" })
            Assert.NotNull(HUD.GetGraphicElement(key));
        Click(new Vector2(60, 600));
        Assert.False(menu.Shown);
    }

    /// <summary>
    /// The battle is paused before the menu opens, so closing it must not resume play. It closes by
    /// itself in the frame after its tower is destroyed.
    /// </summary>
    [Fact]
    public void A_menu_opened_while_paused_leaves_the_battle_paused_and_closes_when_its_tower_is_gone()
    {
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        var menu = Open();
        _tower.Destroy();
        RunFrames();
        Assert.False(menu.Shown);
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
    }
}
