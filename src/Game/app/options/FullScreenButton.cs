namespace RirazOvuviru;

/// <summary>A pair of buttons that switch between the window and the full screen. Only the one that would change something shows.</summary>
public sealed class FullScreenButton(Button fullScreenButton, Button windowScreenButton) : SceneComponent
{
    private bool _isFullScreen;

    /// <summary>Bound to the buttons in the template.</summary>
    public void Fullscreen(bool state) => Screen.FullScreen = state;

    protected override void OnCreated()
    {
        fullScreenButton.Clicked += () => Fullscreen(true);
        windowScreenButton.Clicked += () => Fullscreen(false);
    }

    // The opposite of the truth, so that the first frame puts the buttons right.
    protected override void OnStart() => _isFullScreen = !Screen.FullScreen;

    protected override void OnUpdate()
    {
        if (_isFullScreen == Screen.FullScreen)
            return;
        _isFullScreen = Screen.FullScreen;
        windowScreenButton.Active = _isFullScreen;
        fullScreenButton.Active = !_isFullScreen;
    }
}
