namespace RirazOvuviru;

public sealed class TriggerManager
{
    private readonly PlayerProfile _profile;

    public TriggerManager(PlayerProfile profile) => _profile = profile;
}
