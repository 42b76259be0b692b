/*
 * Opens the card info window on hand-made entities and checks the values it shows and how it holds
 * the battle. Each test adds to a bare creep or tower the components it wants shown, and does so
 * before the window opens. Values are read from labels by name or through CardInfo.Value, which
 * tells whether a value is shown and with what text. The last test stacks the window on the tower
 * menu, so closing one must not release the pause of the other.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class CardInfoTests : BattleWindowsTest
{
    /// <summary>
    /// The entity is either a creep or a tower and starts without health, attack or price.
    /// </summary>
    private GameEntity Entity(EntityKey key, bool creep)
    {
        var entity = Contexts.game.CreateEntity();
        entity.isCreep = creep;
        entity.isTower = !creep;
        entity.AddKey(key.ToString());
        entity.AddEntityKey(key);
        entity.AddPosition(Vector3.Zero);
        return entity;
    }

    [Fact]
    public void A_creeps_card_pauses_the_battle_and_its_close_button_resumes_it()
    {
        var creep = Entity(EntityKey.CreepGoblin, creep: true);
        creep.AddLevel(0);
        creep.AddHealth(42);
        creep.AddDamageResistance(0.3f, 0, 0);
        var window = CardInfoNovaWindowHelper.ShowEntityCardInfo(HUD, Host, Contexts, creep.id.value)!;
        RunFrames(2);
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        // Levels count from zero inside and from one on the card, so level 0 reads 1, after a
        // leading space.
        Assert.Equal(" 1", Part<Label>(window, "Level").Text);
        Assert.Equal("42", Part<Label>(window, "Health").Text);
        // The first of the three resistances is the armour, a fraction shown in percent: 0.3
        // becomes 30%.
        Assert.Equal("30%", Part<Label>(window, "Armour").Text);
        Click(Part<Button>(window, "Close"));
        Assert.False(window.Shown);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
    }

    /// <summary>
    /// The rate is one over the cooldown: 1 / 0.5 gives 2 and 1 / 0.4 gives 2.5. Damage is
    /// shortened from the thousands, so 1500 reads 1.5K while 998 stays whole.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1500, "2", "1.5K")]
    [InlineData(0.4f, 998, "2.5", "998")]
    public void A_tower_placed_by_the_level_goes_by_its_own_key_and_shows_its_live_values(float cooldown, float damage, string rate, string shown)
    {
        var tower = Entity(EntityKey.TowerSentry, creep: false);
        tower.AddAttackCooldown(0, cooldown);
        tower.AddAttackDamage(damage);
        // The flag decides which damage value is filled, so the magical one stays hidden below.
        tower.AddEntityFlag(EntityFlags.Physical);
        tower.AddGrade(1);
        var window = CardInfoNovaWindowHelper.ShowEntityCardInfo(HUD, Host, Contexts, tower.id.value)!;
        RunFrames(2);
        var view = window.CardInfo!;
        Assert.Equal(Localization.Localize("TowerSentry/Name"), Part<Label>(window, "Name").Text);
        Assert.Equal((true, rate), view.Value("Time"));
        Assert.Equal((true, shown), view.Value("PhysicalDamage"));
        Assert.False(view.Value("MagicalDamage").Shown);
        Assert.False(view.Value("Price").Shown);
        Assert.False(view.Value("Uses").Shown);
        // Unlike a creep's level, the grade is shown as stored.
        Assert.Equal((true, "1"), view.Value("Grade"));
        // Each shown value is named under its pill.
        Assert.Equal(Localization.Localize("UI/Stat/ShotsPerSecond"), Part<Label>(window, "TimeCaption").Text);
        Assert.Equal(Localization.Localize("UI/Stat/Damage"), Part<Label>(window, "PhysicalDamageCaption").Text);
        Assert.True(Part<Label>(window, "GradeCaption").IsActiveInScene);
        Assert.NotNull(HUD.GetGraphicElement("CardInfoCloseButton"));
    }

    [Fact]
    public void Info_from_the_tower_menu_leaves_the_battle_paused_until_the_menu_closes()
    {
        var tower = Entity(EntityKey.TowerSentry, creep: false);
        // With a lifetime and no attack cooldown, the Time value shows the lifetime instead of a
        // rate of fire.
        tower.AddLifeTime(3);
        var menu = TowerMenuNovaWindowHelper.ShowTowerMenuNova(HUD, Host, Contexts, tower.id.value)!;
        RunFrames(2);
        Click(Part<Button>(menu, "Info"));
        var info = CardInfoNovaWindowHelper.GetEntityCardInfo(HUD)!;
        Assert.Equal((true, "3"), info.CardInfo!.Value("Time"));
        // The battle was already paused when the info opened, so closing the info leaves it so;
        // the menu's closing resumes it.
        info.OnMissClick();
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        menu.OnMissClick();
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
    }
}
