namespace RirazOvuviru;

/// <summary>One modifier of a gem at two grades: its icon and value now, an arrow, and its icon and value after.</summary>
public sealed class GemModifierDeltaDecorator : SceneComponent
{
    public Image CurModIcon { get; private set; } = null!;

    public Label CurModValue { get; private set; } = null!;

    public Image NextModIcon { get; private set; } = null!;

    public Label NextModValue { get; private set; } = null!;

    /// <summary>The row swells once as the gem reaches its new grade.</summary>
    public void Fuse() => Tween.Run(Owner, 0.4f, t => Owner.LocalScale = Vector3.One * (1 + 0.12f * MathF.Sin(t * MathF.PI)), Ease.Linear, "Fuse");

    public static GemModifierDeltaDecorator Create()
    {
        var row = new GemModifierDeltaDecorator();
        row.CurModIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(28, 28);
        row.CurModValue = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        row.CurModValue.Name = "Current";
        row.NextModIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(28, 28);
        row.NextModValue = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        row.NextModValue.Color = Theme.ConfirmTop;
        row.NextModValue.Name = "Next";
        var arrow = new Image(GameArt.Icons["Next"]) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(22, 22);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(12, 3, 16, 3), IgnoresInput = true, Name = "ModifierDelta" }
            .Holding(Kit.Row(row.CurModIcon, row.CurModValue, arrow, row.NextModIcon, row.NextModValue).Spaced(8));
        return pill.AddComponent(row);
    }
}
