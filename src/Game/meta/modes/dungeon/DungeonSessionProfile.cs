namespace RirazOvuviru.Dungeon;

/// <summary>What a dungeon session starts with: the player and the dungeon run to play, always the profile's own.</summary>
public sealed class DungeonSessionProfile : ISessionProfile
{
    public SessionKey Key => SessionKey.Dungeon;

    public PlayerProfile? PlayerProfile;

    public DungeonState? DungeonData;

    public static DungeonSessionProfile FromProfile(PlayerProfile? profile) => new() { PlayerProfile = profile, DungeonData = profile?.Data.Dungeon };
}
