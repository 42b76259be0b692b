using System.Runtime.CompilerServices;

namespace RirazOvuviru;

/// <summary>
/// The look of an interface picture as named values, as an effect drives them: "_Alpha" (opacity), "_Fill" (the share
/// shown), "_Flash" (how strongly "_Color" lies over it) and "_Grey" (without colour above one half).
/// </summary>
public sealed class UiMaterial
{
    private static readonly ConditionalWeakTable<Image, UiMaterial> Given = [];

    private readonly Dictionary<string, float> _floats = [];
    private Image? _shownOn;

    public Color Color { get; private set; } = Color.White;

    /// <summary>The material an image shows, made from its present look the first time.</summary>
    public static UiMaterial Of(Image image) => Given.GetValue(image, static picture => From(picture));

    public static void Give(Image image, UiMaterial material)
    {
        Given.AddOrUpdate(image, material);
        material.ApplyTo(image);
    }

    public UiMaterial Copy()
    {
        var copy = new UiMaterial { Color = Color };
        foreach (var (name, value) in _floats)
            copy._floats[name] = value;
        return copy;
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Refresh();
    }

    public void SetColor(string name, Color color)
    {
        if (name == "_Color")
            Color = color;
        Refresh();
    }

    private static UiMaterial From(Image image)
    {
        var material = new UiMaterial { Color = image.Overlay.WithAlpha(1), _shownOn = image };
        material._floats["_Alpha"] = image.Alpha;
        material._floats["_Fill"] = image.FillAmount;
        material._floats["_Flash"] = image.Overlay.A;
        material._floats["_Grey"] = image.IsGrey ? 1 : 0;
        return material;
    }

    private void ApplyTo(Image image)
    {
        _shownOn = image;
        Refresh();
    }

    private void Refresh()
    {
        if (_shownOn is not { } image)
            return;
        image.Alpha = _floats.GetValueOrDefault("_Alpha", 1);
        image.FillAmount = _floats.GetValueOrDefault("_Fill", 1);
        image.Overlay = Color.WithAlpha(_floats.GetValueOrDefault("_Flash"));
        image.IsGrey = _floats.GetValueOrDefault("_Grey") > 0.5f;
    }
}
