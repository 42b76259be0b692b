using System.Globalization;

namespace RirazOvuviru.Dungeon;

/// <summary>The dungeon's bar: the player's health in the dungeon and the way back to the city.</summary>
public sealed partial class DungeonSessionWindow : UIWindow<DungeonSessionWindowContext>
{
    private GameEntity? _player;

    /// <summary>The health as shown: whole, a half going to the even neighbour, a minus sign kept.</summary>
    public static string HealthText(float health) => MathF.Round(health, MidpointRounding.ToEven).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>The health as the bar shows it.</summary>
    public string HealthShown => _lives.Text;

    public void OnCityClick()
    {
        Context?.Session.ReturnToCity();
        Close();
    }

    protected override void OnShow()
    {
        _player = null;
        if (Context?.Contexts is { } contexts)
        {
            foreach (var entity in contexts.game.GetGroup(GameMatcher.Player))
            {
                if (entity.player.value == 1)
                {
                    _player = entity;
                    break;
                }
            }
        }

        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (_player is { IsEnabled: true, hasHealth: true } player)
            _lives.Text = HealthText(player.health.value);
    }
}
