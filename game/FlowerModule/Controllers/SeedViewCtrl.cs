using Ironfern.AudioModule;
using Ironfern.Game.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>A seed thrown from a collected flower to the cell where its new vine sprouts, turning and swelling at the top of its arc.</summary>
public sealed class SeedViewCtrl : BaseRectTransformCtrl
{
    public required Image image;

    /// <summary>Scaled during the flight, so that the seed seems to rise towards the player and fall back.</summary>
    public required Node scaleRoot;

    public FlowerAnimationConfigDataModel? flowerAnimConfig;

    Node? _parentContainer;

    public void Init(FlowerTargetRTO target, GridTileUiCtrl targetTile, int spawnIndex, Action? vineSpawnCallback)
    {
        flowerAnimConfig ??= new FlowerAnimationConfigDataModel();
        _parentContainer = Node.Parent;
        var to = VectorUtils.GetRelativePosition(targetTile.Node, _parentContainer);
        StartRoutine(DoMoveTo(to, flowerAnimConfig.timeBetweenSeedSpawns * spawnIndex, vineSpawnCallback));
    }

    /// <summary>The height of the arc adds to the way, so that short throws still take a moment.</summary>
    public float CalculateMoveDuration(Vector2 to) =>
        (Vector2.Distance(Node.AnchoredPosition, to) + Config.seedHeightInPixels) / Math.Max(Config.speedInPixelsPerSecond, 1);

    FlowerAnimationConfigDataModel Config => flowerAnimConfig ??= new FlowerAnimationConfigDataModel();

    IEnumerator<Wait> DoMoveTo(Vector2 to, float delay, Action? vineSpawnCallback)
    {
        yield return Wait.Seconds(delay);

        var duration = CalculateMoveDuration(to);
        var move = Node.TweenPosition(to, duration).Eased(Config.seedMoveEase);
        var scale = new TweenSequence(Node)
            .Then(scaleRoot.TweenScale(Config.seedScaleAtTopOfArc, duration / 2).Eased(Config.seedScaleUpEase))
            .Then(scaleRoot.TweenScale(1, duration / 2).Eased(Config.seedScaleDownEase));
        Node.TweenSpin(Node.Rotation - 360 * Config.seedNumRotations, duration).Eased(Config.seedRotationEase);
        AudioManager.Instance?.PlayFlowerSpitsSeed();

        scale.OnDone(() =>
        {
            vineSpawnCallback?.Invoke();
            move.Kill();
            scale.Kill();
            Node.Destroy();
        });
    }
}
