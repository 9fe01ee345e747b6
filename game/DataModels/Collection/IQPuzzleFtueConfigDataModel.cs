namespace Ironfern.DataModels;

/// <summary>How a new player is led through the first chest and the first puzzle.</summary>
public sealed class IQPuzzleFtueConfigDataModel
{
    public bool enabled;
    public bool ftueShowProgressBar;
    public bool ftueProgressBarShowsChest;
    public bool returnToLobbyAfterFtueGacha;
    public string? ftuePuzzleId;
    public string? ftuePieceId;
    public IQPuzzleGachaResultsDataModel? ftueFirstGachaForcedResults;
    public PuzzleFtueHandMovementDataModel? puzzleFtueHandMovement;
}

/// <summary>The timing, in seconds, of the hand that shows how a piece is placed.</summary>
public sealed class PuzzleFtueHandMovementDataModel
{
    public bool ftuePicksUpPiece;
    public bool ftueRepeatsUntilInput;
    public float delayBetweenFtueRepeats;
    public float delayBeforeFade;
    public float ftueFadeTime;
    public float delayBeforeMovingToPiece;
    public float delayBeforePickingUp;
    public float delayAfterPickingUp;
    public float delayBeforeDropping;
    public float handMoveTime;
    public Ease handMoveEase;
}
