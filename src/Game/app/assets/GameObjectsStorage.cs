namespace RirazOvuviru;

/// <summary>Object templates by name or position, such as a card's effect or a kind of reward's view.</summary>
public sealed class GameObjectsStorage(params ObjectTemplate?[] gameObjects) : NamedItems<ObjectTemplate>(gameObjects, template => template.Name);
