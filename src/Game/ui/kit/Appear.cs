namespace RirazOvuviru;

/// <summary>Eases a window's panel in each time the window is shown: it grows from a little smaller as it fades in.</summary>
public sealed class Appear(Element panel, Element? backdrop = null) : SceneComponent
{
    protected override void OnEnabled()
    {
        Audio.Play(SoundKeys.WindowAppear);
        Tween.Run(panel, Theme.AppearSeconds, t =>
        {
            var scale = 0.86f + 0.14f * t;
            panel.LocalScale = new Vector3(scale, scale, 1);
            panel.Alpha = MathEx.Clamp01(t * 2);
        }, Ease.OutBack, nameof(Appear)).InRealTime();
        if (backdrop is not null)
            Tween.Run(backdrop, Theme.AppearSeconds, t => backdrop.Alpha = t, Ease.Out, nameof(Appear)).InRealTime();
    }
}
