/*
 * Assembles an entity in three steps: a modifier set from the record, level, gems and talents,
 * then the entity with its components, then the custom data of a scenario record. The result has
 * no slot and is not running until EntitiesManager.StartEntity takes it. Modifier sets can also be
 * built alone, which hand cards and placement previews use to get values without an entity.
 */
namespace RirazOvuviru.Entities;

/// <summary>Turns balance records and cards into modifier sets and unstarted entities.</summary>
public static class EntitiesBuilder
{
    public static Entity BuildEntity(Game game, ICard card) =>
        BuildEntity(game, SettingOf(card), card.Level, card.EvolutionLevel, card.GetGems(), null,
            game.BattleSessionProfile.Scenario?.LevelModifiers);

    public static Entity BuildEntity(
        Game game, EntitySetting setting, int level, int evolutionLevel = 0, IGemCard?[]? gems = null,
        ComponentCustomData[]? componentsCustomData = null, LevelModifiers? levelModifiers = null)
    {
        var talents = game.BattleSessionProfile.Talents;
        var modifiers = BuildEntityModifiers(setting, talents, level, evolutionLevel, gems, game, levelModifiers);
        var entity = new Entity(game, modifiers, setting.Transform?.Create()) { ActiveAlways = setting.ActiveAlways };
        // Components must exist before Customize, which searches the entity for them.
        AddComponents(entity, setting);
        if (componentsCustomData != null)
            Customize(entity, componentsCustomData);
        return entity;
    }

    public static EntityModifiers BuildEntityModifiers(
        ICard card, float[]? talents, Game? game = null, LevelModifiers? levelModifiers = null) =>
        BuildEntityModifiers(SettingOf(card), talents, card.Level, card.EvolutionLevel, card.GetGems(), game, levelModifiers);

    public static EntityModifiers BuildEntityModifiers(
        EntitySetting setting, float[]? talents, int level, int evolutionLevel, IGemCard?[]? gems = null,
        Game? game = null, LevelModifiers? levelModifiers = null)
    {
        var modifiers = new EntityModifiers(setting.Key, setting.Flags);
        setting.MainModifiers?.AddTo(modifiers);
        // Evolution levels count from 1 and stop at the last entry: level 5 with three evolutions
        // uses the third. Just that entry is added, not the ones before it.
        if (evolutionLevel >= 1 && setting.Evolutions is { Length: > 0 } evolutions)
            evolutions[Math.Min(evolutionLevel, evolutions.Length) - 1].AddTo(modifiers);
        foreach (var modifier in setting.Modifiers ?? [])
            modifiers.Add(modifier.GetModifier());
        // Level 0 leaves the Level modifier out, as for obstacles and previews.
        if (level > 0)
            modifiers.Add(new Modifier(ModifierType.Level, level));
        ApplyGems(modifiers, gems ?? []);
        if (talents != null)
            ApplyTalents(modifiers, setting.Talents ?? [], talents);
        // Applied last, when the set already holds the gems and talents. The game is null when a
        // caller builds a set without one.
        levelModifiers?.ApplyModifiers(modifiers, game);
        return modifiers;
    }

    private static EntitySetting SettingOf(ICard card) =>
        SettingsStorage.GetEntitySetting(card.EntityKey)
        ?? throw new ArgumentException($"Card {card.Key} has no balance record.", nameof(card));

    private static void AddComponents(Entity entity, EntitySetting setting)
    {
        if (setting.StateSwitcher != null)
            entity.AddComponent(setting.StateSwitcher.Create());
        // A part without a record stays null, so users of PathMover or TowerComponent have to test
        // for it.
        entity.Health = setting.Health?.Create();
        entity.Effects = setting.Effects?.Create();
        entity.PathMover = setting.PathMover?.Create();
        entity.TowerComponent = setting.TowerSetting?.Create();
        foreach (var component in setting.Components ?? [])
            entity.AddComponent(component.Create());
    }

    private static void Customize(Entity entity, ComponentCustomData[] rows)
    {
        foreach (var component in entity.GetComponents<ICustomizableComponent>())
        {
            // Rows are matched by component key and passed on singly, in their given order. A row
            // whose key fits no customizable component is ignored.
            foreach (var row in rows.Where(row => row.ComponentKey == component.Key))
                component.ProcessCustomData([row]);
        }
    }

    private static void ApplyGems(EntityModifiers modifiers, IGemCard?[] gems)
    {
        // OfType also drops the null entries of empty gem slots, and a gem without a stored
        // setting adds nothing.
        foreach (var gem in gems.OfType<IGemCard>())
            GemEntitiesSettingsStorage.Get(gem.EntityStorageKey)?.ApplyTo(modifiers, gem);
    }

    private static void ApplyTalents(EntityModifiers modifiers, TalentType[] types, float[] values)
    {
        // The talent's enum number is its index in the values, so the array must reach the highest
        // type that the record lists. Values of 0 or less are skipped.
        foreach (var type in types.Where(type => values[(int)type] > 0))
            EntityTalents.ApplayTalent(modifiers, type, values[(int)type]);
    }
}
