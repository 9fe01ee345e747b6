/*
 * Explode places the effect, hands every piece the same config, starts dust and sound, then fades
 * the group, and the end of that fade destroys the node through Cleanup. BoxDamageStateCtrl
 * instantiates an effect for each break and calls Explode on it at once. Without a root node or a
 * canvas group there is no fade to wait for, so the effect destroys itself immediately.
 */
using Ironfern.AudioModule.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>One broken layer: its pieces fly apart and fall, dust bursts, and the whole fades away.</summary>
public sealed class BoxDamageEffectCtrl : Behaviour
{
    public Node? rectTransform;
    public Node? canvasGroup;
    public Node? damagePieceContainer;
    public Particles? particles;
    public BoxDamageEffectPieceCtrl[] damagePieces = [];

    BoxConfigDataModel? _boxConfig;
    Tween? _fadeTween;

    public void Explode(Vector2 position, BoxConfigDataModel? boxConfig)
    {
        if (rectTransform is null)
        {
            Cleanup();
            return;
        }

        rectTransform.AnchoredPosition = position;
        var config = _boxConfig = boxConfig ?? new BoxConfigDataModel();
        foreach (var piece in damagePieces) piece.Explode(config);
        particles?.Play();
        PlaySoundEffectFromEvent.PlaySound(static audio => audio.PlayBoxBlockBreaksArray());

        if (canvasGroup is null)
        {
            Cleanup();
            return;
        }

        _fadeTween?.Kill();
        _fadeTween = canvasGroup.TweenAlpha(0, config.effectDuration).Eased(config.fadeEase).OnDone(Cleanup);
    }

    public void Cleanup() => Node.Destroy();

    /// <summary>
    /// Killed here so that a fade cut short by the node's destruction does not go on driving it.
    /// </summary>
    protected override void OnDestroyed() => _fadeTween?.Kill();
}
