/*
 * Checks how a card's description text is put together from a localized template and the card's
 * numbers, and what is shown when there is no constructor or no text. The constructor loads a
 * small English table with entries for two keys, so the expected strings don't depend on the
 * game's own texts.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class DescriptionTests : EngineTest
{
    private const EntityKey Kind = EntityKey.TowerSentry;

    public DescriptionTests() => Localization.Init(new LocalizationSetting
    {
        Language = "English",
        Data = [new($"{Kind}/Description", "Hits for {0}{1}."), new("None/Description", "Nothing to count.")],
    });

    [Fact]
    public void A_card_shown_without_modifiers_describes_itself_with_its_own_numbers()
    {
        var card = new BattleCard(Kind);
        var setting = card.EntitySetting!;
        // The description is replaced on the setting itself, so the old one is kept and put back
        // in the finally block, even if an assertion fails.
        var shown = setting.Description;
        // The parameters fill the placeholders in order, and a null one leaves nothing: damage of
        // 12 would read "Hits for 12."
        setting.Description = new() { Params = [modifiers => modifiers.AttackDamage.ToString("0"), null] };
        try
        {
            var damage = EntitiesBuilder.BuildEntityModifiers(card, null).AttackDamage;
            Assert.Equal($"Hits for {damage:0}.", DescriptionConstructorHelper.GetCardDescription(card, null));

            // Modifiers passed in take the place of the card's own; 5 more damage makes the two
            // sources tell apart.
            var stronger = new EntityModifiers(Kind, EntityFlags.Tower);
            stronger.Add(new Modifier(ModifierType.AttackDamage, damage + 5));
            Assert.Equal($"Hits for {damage + 5:0}.", DescriptionConstructorHelper.GetCardDescription(card, stronger));
        }
        finally
        {
            setting.Description = shown;
        }
    }

    [Fact]
    public void A_card_without_a_constructor_gets_its_plain_text_or_its_key()
    {
        Assert.Equal("Nothing to count.", DescriptionConstructorHelper.GetCardDescription(new BattleCard(EntityKey.None), null));
        // This key has no entry in the table, so the lookup key itself is shown instead of an
        // empty text.
        Assert.Equal("UserAvatar/Description", DescriptionConstructorHelper.GetCardDescription(new BattleCard(EntityKey.UserAvatar), null));
    }
}
