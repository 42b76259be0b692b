namespace RirazOvuviru;

/// <summary>Shows one of two pictures: A for true, B for false.</summary>
public sealed class SpriteBoolSwapper(Image image, Sprite? spriteA, Sprite? spriteB) : SceneComponent
{
    private bool _state;

    public bool State => _state;

    public void Swap(bool state)
    {
        if (state == _state)
            return;
        _state = state;
        image.Sprite = state ? spriteA : spriteB;
    }

    protected override void OnCreated() => _state = image.Sprite == spriteA;
}
