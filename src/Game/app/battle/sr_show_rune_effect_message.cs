/*
 * When a tower on a map node gains its source card, looks for a rune on the same node and sends
 * the message from that rune's settings to the indicators window.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A tower built on a rune tells what the rune gives it, in words floating over the rune.</summary>
public sealed class sr_show_rune_effect_message(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SourceCard)
{
    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    protected override bool Filter(GameEntity entity) => entity.hasMapNode && entity.isTower;

    protected override void Execute(GameEntity tower)
    {
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        foreach (var rune in _runes)
        {
            // The scan doesn't stop at a match, so two runes sharing the node would each show
            // their message.
            if (!rune.hasMapNode || rune.mapNode.id != tower.mapNode.id || !rune.hasViewInstance || !rune.hasEntityKey)
                continue;
            // The text comes from the settings under the rune's key, not from the entity; a key
            // without settings or without this exact component type gives null and no message.
            var setting = SettingsStorage.GetEntitySetting(rune.entityKey.value)?.Components?
                .FirstOrDefault(component => component.GetType() == typeof(RuneComponentSetting)) as RuneComponentSetting;
            if (setting is not null)
                indicators.OnMessageEvent(rune.id.value, setting.Message);
        }
    }
}
