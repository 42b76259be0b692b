namespace RirazOvuviru;

public sealed class PlayerConditionManager
{
    private readonly PlayerProfile _profile;

    public PlayerConditionManager(PlayerProfile profile) => _profile = profile;

    public void Update()
    {
    }
}
