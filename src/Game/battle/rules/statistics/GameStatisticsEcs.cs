/*
 * Feeds the base counters from GameEntity components, using the key component as the tally key.
 * Kills under debuff need a lookup through the effect and game contexts, because a creep holds
 * only the ids of its effects.
 */
namespace RirazOvuviru.Entities;

public class GameStatisticsEcs(Contexts contexts) : BattleStatistics
{
    public void BuildTower(GameEntity entity) => CountBuild(entity.key.value);

    public void UpgradeTower(GameEntity entity) => CountUpgrade(entity.key.value);

    /// <summary>
    /// Takes the build back on every call, whatever the sale price; a tower without a grade gives
    /// back no upgrades.
    /// </summary>
    public void SellTower(GameEntity entity) => TakeBack(entity.key.value, entity.hasGrade ? entity.grade.value : 0);

    public void UseMagic(GameEntity entity) => CountMagic(entity.key.value);

    public void UseRune(GameEntity rune) => CountRune(rune.id.value, rune.key.value);

    /// <summary>Every effect on the creep counts as a debuff, once each.</summary>
    public void KillCreep(GameEntity creep, GameEntity? source)
    {
        // The death counts even when the source is null or has no key.
        CountDeath(creep.key.value);
        if (source is { hasKey: true })
            CountKill(source.key.value, source.isTower, source.isMagic);
        if (!creep.hasAppliedEffects)
            return;

        foreach (var effectId in creep.appliedEffects.ids)
        {
            if (AuthorOf(effectId) is { hasKey: true } author)
                CountKillUnderDebuff(author.key.value, author.isTower, author.isMagic);
        }
    }

    // An aura's effects are credited to whoever carries the aura.
    private GameEntity? AuthorOf(int effectId)
    {
        // The path runs from effect to controller to author, and a missing link gives null, so
        // that effect is not credited.
        if (contexts.effect.GetEntityWithId(effectId) is not { hasController: true } effect
            || contexts.effect.GetEntityWithId(effect.controller.id) is not { hasAuthor: true } spell)
        {
            return null;
        }

        var author = contexts.game.GetEntityWithId(spell.author.id);
        // The parent may no longer be found, which also gives null.
        return author is { isAura: true, hasParent: true } ? contexts.game.GetEntityWithId(author.parent.id) : author;
    }
}
