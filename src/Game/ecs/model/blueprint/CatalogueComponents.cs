/*
 * Tags and texts for Blueprint entities. A component without a field tells by its presence alone;
 * the others carry one value, mostly a string key.
 */
namespace RirazOvuviru.ecs;

// A card's entry in the collection.

[Blueprint] public sealed class CardTypeComponent : IComponent { public CardType value; }
[Blueprint] public sealed class CollectableComponent : IComponent;
[Blueprint] public sealed class StackableComponent : IComponent;
[Blueprint] public sealed class ArtKeyComponent : IComponent { public string value; }
/// <summary>
/// An array, so one entity can hold several strings here, beside the single one of ArtKeyComponent.
/// </summary>
[Blueprint] public sealed class ArtsComponent : IComponent { public string[] value; }
[Blueprint] public sealed class IconKeyComponent : IComponent { public string value; }
[Blueprint] public sealed class SmallIconKeyComponent : IComponent { public string value; }
[Blueprint] public sealed class ShopIconKeyComponent : IComponent { public string value; }
[Blueprint] public sealed class FxKeyComponent : IComponent { public string value; }
[Blueprint] public sealed class LootKeyComponent : IComponent { public string value; }
/// <summary>
/// Holds no key itself: PrefabKeyComponent does, and the two are set separately.
/// </summary>
[Blueprint, ReadAsHas] public sealed class PrefabComponent : IComponent;
[Blueprint] public sealed class PrefabKeyComponent : IComponent { public string value; }
