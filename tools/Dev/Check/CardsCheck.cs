namespace RirazOvuviru.Dev;

/// <summary>
/// The card tables name one another and the battle's entities: a card whose entity is unknown cannot be shown, a slot of a
/// card that does not exist is never used, and a talent that opens an unknown talent leaves the tree cut off.
/// </summary>
public sealed class CardsCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        if (report.Load<CardsSettings>(CardsSettings.DefaultPath) is not { } cards)
            return;
        Cards.Init(cards);
        Gems.Init(cards);

        foreach (var card in cards.Cards)
        {
            if (CardTypeHelper.IsEntity(card.CardType) && RirazOvuviru.Entities.SettingsStorage.GetEntitySetting(card.EntityKey) is null)
                report.Fault(CardsSettings.CardsFile, card.Key, $"'{card.Param}' is no battle entity");
            if (CardTypeHelper.IsResource(card.CardType) && card.ResourceType == PlayerResourceType.None)
                report.Fault(CardsSettings.CardsFile, card.Key, $"'{card.Param}' is no resource");
            if (CardTypeHelper.IsGem(card.CardType) && (card.GemType is GemType.None or GemType.Universal || Gems.GetSetting(card.Key) is null))
                report.Fault(CardsSettings.CardsFile, card.Key, "a gem needs a gem kind and a place among the asset's gems");
        }

        foreach (var slots in cards.CardsGemSlots.Where(slots => Cards.GetCardSetting(slots.CardKey) is null))
            report.Fault(CardsSettings.GemSlotsFile, slots.CardKey, $"there is no card '{slots.CardKey}'");

        if (report.Load<TalentsSettings>(TalentsSettings.DefaultPath) is not { } talents)
            return;
        var keys = talents.Talents.Select(talent => talent.Key).ToHashSet();
        const string file = TalentsSettings.DefaultPath + ".csv";
        foreach (var talent in talents.Talents)
        {
            foreach (var opened in talent.Ranks.SelectMany(rank => rank.OpenTalents ?? []).Where(key => !keys.Contains(key)))
                report.Fault(file, talent.Key, $"'{opened}' is no talent");
            if (talent.Ranks.Any(rank => rank.PriceCurrency == PlayerResourceType.None))
                report.Fault(file, talent.Key, "every rank needs a price currency");
        }
        foreach (var start in talents.StartTalents.Where(key => !keys.Contains(key)))
            report.Fault(TalentsSettings.DefaultPath + ".json", 0, $"'{start}' is no talent");
    }
}
