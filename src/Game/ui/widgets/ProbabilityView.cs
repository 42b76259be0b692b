namespace RirazOvuviru;

/// <summary>Names a chance in words: "Rare", "Likely".</summary>
public sealed class ProbabilityView(UIProbabilityData probabilityData, Label label) : SceneComponent
{
    public void SetValue(float f)
    {
        if (probabilityData.GetState(f) is { Key.Length: > 0 } row)
            label.Text = Localization.Localize("Probability/" + row.Key);
    }
}
