using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

/// <summary>Which tower cards shoot only at fliers, as the battle's own configurations say.</summary>
public static class AntiAir
{
    private static HashSet<string>? _keys;

    public static bool IsAntiAir(ICard card) => (_keys ??= Find()).Contains(card.Key);

    public static void Forget() => _keys = null;

    private static HashSet<string> Find()
    {
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        return [.. configs.GameEntityConfigs.Values.Where(config => config.IsAttacker && Field.OnlyFliers(config)).Select(config => config.EntityKey.ToString())];
    }
}
