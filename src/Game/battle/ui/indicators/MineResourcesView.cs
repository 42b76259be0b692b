/*
 * Shows the mine's stock on a slider with a count laid over it, and rewrites the text only when
 * the amount or the maximum differs from what the slider holds.
 */
namespace RirazOvuviru;

/// <summary>The crystals left in the mine, as a bar and a count over it.</summary>
public sealed class MineResourcesView(Slider slider, Label text) : SceneComponent
{
    /// <summary>
    /// Starts true so that the first update writes the text even if its values equal the slider's
    /// initial ones.
    /// </summary>
    private bool _changed = true;

    public int MineEntityId { get; set; } = -1;

    public string Text => text.Text;

    public static MineResourcesView Create()
    {
        var slider = Kit.Bar(Tone.Neutral, 18).Sized(90, 18);
        var text = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        slider.AddChild(text.Fill());
        return slider.AddComponent(new MineResourcesView(slider, text));
    }

    public void UpdateView(int currentResources, int maxResources)
    {
        if (slider.Max != maxResources)
        {
            slider.Max = maxResources;
            _changed = true;
        }

        if (slider.Value != currentResources)
        {
            slider.Value = currentResources;
            _changed = true;
        }
        else if (!_changed)
            return;

        text.Text = $"{currentResources}/{maxResources}";
        _changed = false;
    }
}
