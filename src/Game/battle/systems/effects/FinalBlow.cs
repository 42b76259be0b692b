namespace RirazOvuviru.ecs;

/// <summary>The record of a kill, for the coins and the statistics; it lasts until the end of the pass.</summary>
public static class FinalBlow
{
    public static void Kill(GameContext game, GameEntity target, EffectEntity? spell)
    {
        target.isDead = true;
        var blow = game.CreateEntity();
        blow.AddTarget(target.id.value);
        if (spell is { hasAuthor: true })
            blow.AddAuthor(spell.author.id);
        if (spell is { hasActingPlayer: true })
            blow.AddActingPlayer(spell.actingPlayer.id);
        // Flagged last, so that whoever watches for final blows finds them complete.
        blow.isFinalBlow = true;
        blow.isForDestroy = true;
    }
}
