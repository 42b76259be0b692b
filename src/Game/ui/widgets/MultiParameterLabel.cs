namespace RirazOvuviru;

/// <summary>Lines of values with their icons. The icons take the colours of the second and later lines, beside which they stand.</summary>
public sealed class MultiParameterLabel(Label[] labelViews, Image[] imageViews) : SceneComponent
{
    public void ShowData(string[] data, Sprite?[]? images = null, Color[]? colors = null)
    {
        for (var i = 0; i < data.Length && i < labelViews.Length; i++)
        {
            labelViews[i].Active = !string.IsNullOrEmpty(data[i]);
            labelViews[i].Text = data[i];
            if (colors is not null && i < colors.Length)
                labelViews[i].Color = colors[i];
        }

        for (var i = 0; images is not null && i < images.Length && i < imageViews.Length; i++)
        {
            imageViews[i].Sprite = images[i];
            imageViews[i].Active = images[i] is not null;
            if (colors is not null && i + 1 < colors.Length)
                imageViews[i].Tint = colors[i + 1];
        }
    }
}
