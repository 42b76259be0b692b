using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The cards that a level strengthens: its start entities of the card-buff kind, each naming a card and a modifier
/// with its value in percent. The briefing and the deck choice read them the same way.
/// </summary>
public static class LevelBuffs
{
    public static bool IsBuff(SpawnEntitySetting entity) =>
        entity.EntityKey == EntityKey.GameCardBuff && Row(entity, CustomizableComponentKey.GameOnSpawnBuff, CustomDataKey.CardKey) is not null;

    /// <summary>The entity's first row of the data key, of any component.</summary>
    public static ComponentCustomData? Row(SpawnEntitySetting entity, CustomDataKey dataKey) =>
        entity.ComponentsCustomData?.FirstOrDefault(row => row.DataKey == dataKey);

    public static ComponentCustomData? Row(SpawnEntitySetting entity, CustomizableComponentKey component, CustomDataKey dataKey) =>
        entity.ComponentsCustomData?.FirstOrDefault(row => row.ComponentKey == component && row.DataKey == dataKey);

    /// <summary>The buffed card's key → the buff. An entry that repeats a card, lacks its modifier or names an unknown one is logged and left out.</summary>
    public static Dictionary<string, CardInfoWindow.EntityModifierData> ModifierDictionary(GameScenario? scenario) =>
        Accepted(scenario).ToDictionary(buff => buff.CardKey, buff => buff.Data);

    /// <summary>The buff entities that the dictionary takes, in scenario order.</summary>
    public static List<SpawnEntitySetting> Entities(GameScenario? scenario) => [.. Accepted(scenario).Select(buff => buff.Entity)];

    private static IEnumerable<(SpawnEntitySetting Entity, string CardKey, CardInfoWindow.EntityModifierData Data)> Accepted(GameScenario? scenario)
    {
        var seen = new HashSet<string>();
        foreach (var entity in (scenario?.StartEntities ?? []).Where(IsBuff))
        {
            var key = Row(entity, CustomizableComponentKey.GameOnSpawnBuff, CustomDataKey.CardKey)!.StringParam ?? "";
            var modifier = Row(entity, CustomizableComponentKey.GameOnSpawnBuff, CustomDataKey.ModifierType);
            if (Cards.GetCardSetting(key) is null)
                Log.Error(" No card settings for card " + key);
            else if (modifier is null)
                Log.Error("The buff of " + key + " names no modifier");
            else if (!Enum.TryParse<ModifierType>(modifier.StringParam, out var type) || !Enum.IsDefined(type))
                Log.Error("The buff of " + key + " names an unknown modifier " + modifier.StringParam);
            else if (!seen.Add(key))
                Log.Error("The card " + key + " is buffed twice; the first buff counts");
            else
                yield return (entity, key, new CardInfoWindow.EntityModifierData(type, modifier.FloatParam));
        }
    }
}
