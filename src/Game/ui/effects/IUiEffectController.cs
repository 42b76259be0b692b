/*
 * Lets UIEffectGenericController find an effect by key and play it.
 */
namespace RirazOvuviru;

public interface IUiEffectController
{
    string EffectKey { get; set; }

    void PlayEffectInstantly();

    IEnumerator PlayEffect();
}
