namespace RirazOvuviru;

/// <summary>The city's side panels, and the windows that its buttons and the heroes' hall open.</summary>
public sealed partial class CityWindow
{
    private void ShowSidePanels()
    {
    }

    public void OnQuestsClick()
    {
    }

    private void OnHeroesClick()
    {
    }
}
