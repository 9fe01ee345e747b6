using Ironfern.Game.Controllers;
using Mossgrove.Common.Extensions;

namespace Ironfern.Game.VFX;

/// <summary>One particle effect that is played again for each shape, from that shape's blocks and in its colour.</summary>
public abstract class ShapeEffectCtrl : Behaviour
{
    /// <summary>Carries the effect to where it plays, so the emitters must be in world space.</summary>
    public required Node rectTransform;
    public required Particles particleEffect;
    public required ColorPaletteLut colorLut;

    /// <summary>Also plays the effect unseen for a frame, so that the first real one costs no more than the others.</summary>
    protected IEnumerator<Wait> FixParticleMeshScale()
    {
        yield return Wait.Frame;
        foreach (var emitter in particleEffect.FindAll<Particles>()) emitter.ShapeScale = rectTransform.Scale.Inverse();
        if (particleEffect.IsPlaying) yield break;

        particleEffect.Visible = false;
        particleEffect.Play();
        yield return Wait.Frame;
        EndWarmUp();
    }

    protected void SetShapeMesh(ShapeData shape)
    {
        var cells = Array.ConvertAll(shape.ShapeMesh, static cell =>
            Rect.Between(cell.Min * DraggableShapeCtrl.BlockHeight, cell.Max * DraggableShapeCtrl.BlockHeight));

        particleEffect.StartColor = colorLut.GetTintColor(shape.Color);
        if (cells.Length == 0) return;

        foreach (var emitter in particleEffect.FindAll<Particles>()) emitter.Shape = EmitterShape.Cells(cells);
    }

    protected void PlayEffect()
    {
        EndWarmUp();
        particleEffect.Play();
    }

    void EndWarmUp()
    {
        if (particleEffect.Visible) return;

        particleEffect.StopAndClear();
        particleEffect.Visible = true;
    }
}
