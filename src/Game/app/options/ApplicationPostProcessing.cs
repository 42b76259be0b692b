namespace RirazOvuviru;

/// <summary>Beside a camera: gives it the finish of the chosen quality profile, and follows every change.</summary>
public sealed class ApplicationPostProcessing : SceneComponent
{
    private int _optionsVersion = -1;

    protected override void OnStart()
    {
        if (Owner.GetComponent<Camera>() is null || Core.Options is null)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (Core.Options is not { } options || options.Version == _optionsVersion)
            return;
        _optionsVersion = options.Version;
        var processing = Owner.GetComponent<PostProcessing>() ?? Owner.AddComponent(new PostProcessing());
        processing.Profile = options.Profile;
    }
}
