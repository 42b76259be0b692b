namespace RirazOvuviru.ecs;

internal static class AttackStart
{
    /// <summary>An attack without a duration lasts one pass; one with a duration keeps its clock until the duration is over.</summary>
    public static void Begin(GameEntity attacker)
    {
        attacker.isAttackingState = true;
        if (attacker.hasAttackDurationBase)
            attacker.ReplaceAttackDurationTime(0);
    }
}
