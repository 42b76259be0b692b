/*
 * Builds the HUD's elements and creates the deck panel over its three card rows; the panel is null
 * until Layout has run.
 */
namespace RirazOvuviru;

public sealed partial class GameControlsWindow : ITemplate
{
    private readonly BattleHudLayout _hud = new();
    private GameDeckPanel _deckPanel = null!;

    public Element Layout()
    {
        var (well, rows) = BattleHudLayout.DeckWell("Towers", "Magic", "Events");
        _deckPanel = well.AddComponent(new GameDeckPanel(rows[0], rows[1], rows[2], DeckCardView.Create));
        return _hud.Build("Controls", Pause, OnSettingClick, OnNextWaveClick, well);
    }
}
