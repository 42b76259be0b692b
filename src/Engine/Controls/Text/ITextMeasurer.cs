namespace RirazOvuviru.Engine;

public enum FontWeight
{
    Body,
    Bold,
    Heavy,
}

public interface ITextMeasurer
{
    float Width(ReadOnlySpan<char> text, FontWeight weight, float size);
}

/// <summary>Gives every letter an average width, for runs without a font.</summary>
public sealed class RoughTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, FontWeight weight, float size) => text.Length * size * 0.55f;
}
