namespace RirazOvuviru.ecs;

/// <summary>The record of a kill, for the coins and the statistics; it lasts until the end of the pass.</summary>
public static class FinalBlow
{
    public static void Kill(GameContext game, GameEntity target, EffectEntity? spell)
    {
        target.isDead = true;
        var blow = game.CreateEntity();
        blow.isFinalBlow = true;
        blow.isForDestroy = true;
        blow.AddTarget(target.id.value);
        if (spell is { hasAuthor: true })
            blow.AddAuthor(spell.author.id);
        if (spell is { hasActingPlayer: true })
            blow.AddActingPlayer(spell.actingPlayer.id);
    }
}
