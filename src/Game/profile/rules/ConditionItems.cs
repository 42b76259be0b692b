namespace RirazOvuviru;

/// <summary>A card, or with "Any" some card, has reached the level. Once met it stays met for the run.</summary>
public sealed class CardLevelCondition : ConditionItem
{
    public const string AnyCard = "Any";

    public override void UpdateState(PlayerProfile profile)
    {
        var any = StringParam == AnyCard;
        var reached = profile.Data.Cards?.Exists(card => (any || card.Key == StringParam) && (card.Params?.Level ?? 0) >= FloatParam) ?? false;
        if (reached)
            IsActive = true;
    }

    public override ConditionItem Clone() => CopyInto(new CardLevelCondition());
}

public sealed class ItemPurchasedCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) =>
        IsActive = profile.Data.Shop?.Find(item => item.Key == StringParam) is { Status: ShopItemStatus.Bought };

    public override ConditionItem Clone() => CopyInto(new ItemPurchasedCondition());
}

public sealed class StoryLevelWonCondition : ConditionItem
{
    /// <summary>A story level or a current grind, through the map; a level the map does not know, as saved.</summary>
    public override void UpdateState(PlayerProfile profile) =>
        IsActive = profile.Map?.GetLevel(StringParam) is { WinsCount: > 0 }
            || profile.Data.Levels?.Find(level => level.Key == StringParam) is { WinsCount: > 0 };

    public override ConditionItem Clone() => CopyInto(new StoryLevelWonCondition());
}

/// <summary>Some card of the collection can be evolved now.</summary>
public sealed class HasEvolutionCandidateCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) =>
        IsActive = profile.Collection is { } collection && collection.Any(profile.CanEvolveCard);

    public override ConditionItem Clone() => CopyInto(new HasEvolutionCandidateCondition());
}

public sealed class HasRecordedTriggerCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) => IsActive = profile.Registry.Contains(StringParam);

    public override ConditionItem Clone() => CopyInto(new HasRecordedTriggerCondition());
}

public sealed class HasNoRecordedTriggerCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) => IsActive = !profile.Registry.Contains(StringParam);

    public override ConditionItem Clone() => CopyInto(new HasNoRecordedTriggerCondition());
}

/// <summary>The player holds at least the amount (the number truncated) of the resource named exactly.</summary>
public sealed class HasResourceCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile)
    {
        // A name that is no resource kind is never met.
        if (!Enum.TryParse<PlayerResourceType>(StringParam, out var type) || !Enum.IsDefined(type) || int.TryParse(StringParam, out _))
        {
            IsActive = false;
            return;
        }

        var needed = (int)FloatParam;
        var held = profile.Data.Resources?.Where(resource => resource.Type == type).Sum(resource => (long)resource.Value) ?? 0;
        IsActive = needed <= 0 || held >= needed;
    }

    public override ConditionItem Clone() => CopyInto(new HasResourceCondition());
}

public sealed class ProfileLevelCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) => IsActive = profile.Progress.Level >= (int)FloatParam;

    public override ConditionItem Clone() => CopyInto(new ProfileLevelCondition());
}

public sealed class RuntimeCustomCondition : ConditionItem
{
    public override void UpdateState(PlayerProfile profile) => IsActive = profile.ConditionsManager.IsRuntimeCustomConditionFulfilled(StringParam);

    public override ConditionItem Clone() => CopyInto(new RuntimeCustomCondition());
}
