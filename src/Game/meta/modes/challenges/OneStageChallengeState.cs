namespace RirazOvuviru;

/// <summary>One one-stage challenge, as saved.</summary>
public class OneStageChallengeState : ChallengeState
{
    public bool IsRewardClaimed;
}
