using Ironfern.AudioModule;
using Ironfern.AudioModule.Controllers;
using Ironfern.IndicatorModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.Scenes.Collection;
using Ironfern.Scenes.Game.Goals;
using Ironfern.UiModule;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The pieces won since the lobby last showed that fly to the collection button, once nothing else is going on.</summary>
static class PieceFlights
{
    const float FlightSeconds = 0.8f;

    public static Node Build()
    {
        var spawn = new Node("PieceSpawn").Sized(0).At(0, 260);
        var pools = new[]
        {
            Flights.Pool(IndicatorType.PuzzlePiece, () => FlyingPiece(static audio => audio.PlayChestPieceLandLightBlue())),
            Flights.Pool(IndicatorType.GrandPrizePuzzlePiece, () => FlyingPiece(static audio => audio.PlayGrandPieceLand())),
        };

        // Grand-prize pieces fly between the collection's tiles, so over the collection, and under the puzzle that is closing.
        pools[1].Node.OnLayer(CollectionScreen.Layer + 1);
        return new Node("PieceFlights")
        {
            new UiManager(),
            new IQPuzzlePieceUnlockedIndicatorQueuerCtrl(),
            new IQPuzzleIndicatorSpawnCtrl { indicatorPools = pools, pendingPieceIndicatorSpawn = spawn, spawnDelayWhenMultipleIndicators = 0.14f },
            spawn,
            pools.Select(pool => pool.Node),
        }.OnLayer(Layers.Effects);
    }

    /// <summary>A won piece on its way to the collection button, or a grand prize's piece on its way to that prize's tile.</summary>
    static Node FlyingPiece(Action<AudioManager> land)
    {
        var sounds = new PlaySoundEffectFromEvent();
        var ctrl = new PendingPieceProgressIndicatorCtrl
        {
            arcMoveCtrl = Flights.Arc(FlightSeconds, Ease.InQuad, width: 380),
            scaleCtrl = Flights.Scaler(FlightSeconds),
            trailEffect = Flights.Trail(),
            endScale = new Vector2(0.6f),
            moveDelay = 0.2f,
        };
        ctrl.onSpawned.Add(() => ctrl.Node.TweenScale(1, 0.2f).From(Vector2.Zero).Eased(Ease.OutBack));
        ctrl.onMoveStarted.Add(sounds.PlayGemFlysUp);
        ctrl.onMoveCompleted.Add(() => PlaySoundEffectFromEvent.PlaySound(land));
        return new Node("FlyingPiece")
        {
            ctrl, ctrl.arcMoveCtrl, ctrl.scaleCtrl!, sounds, ctrl.trailEffect,
            Kit.Glow(220, Palette.Light.WithAlpha(0.6f)), Kit.Icon("icons/collection", 120),
        }.Sized(120);
    }
}
