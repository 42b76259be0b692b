namespace RirazOvuviru;

/// <summary>Object templates by name or position, such as a kind's model.</summary>
public sealed class GameObjectsStorage : NamedItems<ObjectTemplate>
{
    public GameObjectsStorage(params ObjectTemplate?[] gameObjects) : base(gameObjects, template => template.Name)
    {
    }

    /// <param name="find">Finds the template of a name, or nothing; asked once per name.</param>
    public GameObjectsStorage(Func<string, ObjectTemplate?> find) : base(find)
    {
    }
}
