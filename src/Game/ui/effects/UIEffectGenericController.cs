namespace RirazOvuviru;

/// <summary>
/// Finds the effects beneath it by key and plays one on request. An effect hides its object when it ends, so each play
/// shows the object again first: a story plays the same curtain on many of its frames.
/// </summary>
public sealed class UIEffectGenericController : SceneComponent
{
    private readonly Dictionary<string, IUiEffectController> _effectByKey = [];

    public IEnumerator PlayEffect(string effectKey)
    {
        if (!_effectByKey.TryGetValue(effectKey, out var effect))
            yield break;
        if (effect is SceneComponent { Owner: { } owner })
            owner.Active = true;
        yield return effect.PlayEffect();
    }

    protected override void OnCreated()
    {
        foreach (var node in Owner.Tree().Where(node => node == Owner || node.IsActiveInScene))
        {
            foreach (var effect in node.Components.OfType<IUiEffectController>())
                _effectByKey[effect.EffectKey] = effect;
        }
    }
}
