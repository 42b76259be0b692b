namespace RirazOvuviru;

/// <summary>Draws a talent node's pictures without colour while the talent is still closed.</summary>
public sealed class TalentUiEffect(params MaterialChangeController[] controls) : SceneComponent
{
    public IReadOnlyList<MaterialChangeController> Controls => controls;

    public void ShowTalentOpened(bool opened)
    {
        foreach (var control in controls)
            control.Enabled = !opened;
    }

    /// <summary>The replacement look: the same pictures in grey.</summary>
    public static UiMaterial Closed()
    {
        var material = new UiMaterial();
        material.SetFloat("_Grey", 1);
        return material;
    }
}
