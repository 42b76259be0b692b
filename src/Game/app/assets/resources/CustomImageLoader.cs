namespace RirazOvuviru;

/// <summary>Shows a sprite by resource path through the <see cref="ResourceAssistant"/>, and lets it go when it is not on show.</summary>
public sealed class CustomImageLoader(Image image, string localPath = "") : ImageLoader(image)
{
    private string _localPath = localPath;
    private int _assetId;
    private bool _started;

    public string LocalPath
    {
        get => _localPath;
        set
        {
            if (value == _localPath)
                return;
            _localPath = value;
            Key = value;
            if (_started)
                StartLoad();
        }
    }

    /// <summary>The container in use; 0 when none.</summary>
    public int AssetId => _assetId;

    public override void Show(string? key) => LocalPath = key ?? "";

    public void StartLoad()
    {
        if (string.IsNullOrEmpty(_localPath))
        {
            Shown(false);
            Image.Sprite = null;
            FreeArt();
            return;
        }

        FreeArt();
        _assetId = ResourceAssistant.LoadAsync<Sprite>(_localPath, PlaceArt);
    }

    public void FreeArt()
    {
        ResourceAssistant.FreeSprite(Image, PlaceArt, _assetId);
        _assetId = 0;
        Shown(false);
    }

    public void PlaceArt(Sprite? sprite)
    {
        Image.Sprite = sprite;
        Shown(sprite is not null);
    }

    protected override void OnCreated()
    {
        Key = _localPath;
        Shown(false);
    }

    protected override void OnStart()
    {
        if (_started)
            return;
        StartLoad();
        _started = true;
    }

    protected override void OnDestroyed() => FreeArt();

    // An image that carries the loader itself is only emptied, since an inactive object would stop the loader too.
    private void Shown(bool shown)
    {
        if (Image != Owner)
            Image.Active = shown;
    }
}
