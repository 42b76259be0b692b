namespace RirazOvuviru;

public sealed class PlayerProgress
{
    private readonly PlayerProfile _profile;

    public PlayerProgress(PlayerProfile profile) => _profile = profile;
}
