/*
 * Listens for starting entities and adds one configured modifier to those that match.
 * ProcessCustomData fills the card, flags and modifier from data rows, and OnEntityStarted checks
 * them for each entity. The subscription lasts from OnStart to OnDestroy. The modifier's id is not
 * kept, so entities already buffed keep the modifier when this component goes.
 */
namespace RirazOvuviru.Entities;

/// <summary>Gives a modifier to every matching entity that starts while this one exists.</summary>
public class GameOnSpawnBuffComponent(GameOnSpawnBuffComponentSetting setting)
    : EntityComponent<GameOnSpawnBuffComponentSetting>(setting), ICustomizableComponent
{
    private EntityKey _cardKey;
    private ModifierType _modifierType;
    private float _modifierValue;
    private EntityFlags _requiredFlags;

    // A misspelt card must not turn into "any card".
    private bool _isMisconfigured;

    public CustomizableComponentKey Key => CustomizableComponentKey.GameOnSpawnBuff;

    public void ProcessCustomData(ComponentCustomData[] data)
    {
        foreach (var row in data)
        {
            switch (row.DataKey)
            {
                case CustomDataKey.EntityFlag:
                    // Flags from several rows add up, whereas a later card or modifier row
                    // replaces the earlier one.
                    _requiredFlags |= ParseHelper.ToEnumOrDefault(row.StringParam, EntityFlags.None);
                    break;
                case CustomDataKey.ModifierType:
                    _modifierType = ParseName<ModifierType>(row.StringParam);
                    _modifierValue = row.FloatParam;
                    break;
                case CustomDataKey.CardKey:
                    _cardKey = ParseName<EntityKey>(row.StringParam);
                    break;
            }
        }
    }

    protected override void OnStart() => Entities.StartEntityEvent += OnEntityStarted;

    /// <summary>
    /// Without this the event would keep the component referenced and go on buffing entities after
    /// its own has gone.
    /// </summary>
    protected override void OnDestroy() => Entities.StartEntityEvent -= OnEntityStarted;

    private void OnEntityStarted(Entity entity)
    {
        Log.Message("Processing entity start");
        if (!_isMisconfigured && MatchesCard(entity) && entity.Modifiers.Flags.Is(_requiredFlags))
            entity.Modifiers.Add(new Modifier(_modifierType, _modifierValue));
    }

    // A card's placement preview is buffed too, so that it shows the range the tower will have.
    private bool MatchesCard(Entity entity) =>
        _cardKey == EntityKey.None
        || entity.Modifiers.Key == _cardKey
        || (entity.Modifiers.Key == EntityKey.TowerPlaceholder
            && entity.GetComponent<ReferenceEntityComponent>()?.Setting.EntityKey == _cardKey);

    private T ParseName<T>(string? text) where T : struct, Enum
    {
        // TryParse also accepts bare numbers, even ones that no member has; IsDefined turns those
        // down.
        if (Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value))
            return value;
        Log.Error($"Spawn buff switched off: \"{text}\" is no {typeof(T).Name}");
        // Nothing clears this again, so one bad card or modifier name switches off the whole
        // component, whatever the other rows say.
        _isMisconfigured = true;
        return default;
    }
}
