/*
 * Each update fills two arrays with fresh entities, gives each entity two components, and then
 * destroys them all. The arrays are made once in OnCreated and reused, so they add no allocation
 * to the churn being measured.
 */
namespace RirazOvuviru.ecs.PerformanceTesting;

/// <summary>Creates and destroys <see cref="Amount"/> Game and Input entities every frame, to measure the framework's churn.</summary>
public sealed class NovaInstantiationTesting : SceneComponent
{
    private Contexts _contexts = null!;
    private GameEntity[] _gameEntities = [];
    private InputEntity[] _inputEntities = [];

    public int Amount { get; init; }

    protected override void OnCreated()
    {
        _contexts = Contexts.sharedInstance;
        // Array sizes cannot be negative, so a negative Amount gives empty arrays.
        _gameEntities = new GameEntity[Math.Max(Amount, 0)];
        _inputEntities = new InputEntity[Math.Max(Amount, 0)];
    }

    protected override void OnUpdate()
    {
        if (Amount < 1)
            return;
        for (var i = 0; i < Amount; i++)
        {
            var entity = _gameEntities[i] = _contexts.game.CreateEntity();
            entity.AddMapNode(2);
            entity.AddCoins(3);
        }

        for (var i = 0; i < Amount; i++)
        {
            var entity = _inputEntities[i] = _contexts.input.CreateEntity();
            entity.AddMapNode(2);
            entity.AddSelectedCard(3);
        }

        // Destruction waits until both kinds exist, so an Amount of 2000 has 4000 of these
        // entities alive at once.
        foreach (var entity in _gameEntities)
            entity.Destroy();
        foreach (var entity in _inputEntities)
            entity.Destroy();
    }
}
