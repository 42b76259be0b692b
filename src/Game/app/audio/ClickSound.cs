namespace RirazOvuviru;

/// <summary>Plays a sound when its control is clicked, unless the control cannot be used.</summary>
public sealed class ClickSound(string audioKey = SoundKeys.Click) : SceneComponent
{
    private Element? _element;

    protected override void OnCreated()
    {
        _element = Owner as Element;
        if (_element is not null)
            _element.PointerClick += OnClick;
    }

    protected override void OnDestroyed()
    {
        if (_element is not null)
            _element.PointerClick -= OnClick;
    }

    private void OnClick(PointerEvent pointer)
    {
        if (_element is not Selectable { Interactable: false })
            Audio.Play(audioKey);
    }
}
