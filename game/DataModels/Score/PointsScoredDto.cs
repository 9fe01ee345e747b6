namespace Ironfern.DataModels;

/// <summary>What one placement scored.</summary>
/// <param name="PointsToAdd">All of it.</param>
/// <param name="DisplayPoints">The share that came from clears, the streak and the board-clear bonus.</param>
public readonly record struct PointsScoredDto(int PointsToAdd, int DisplayPoints);
