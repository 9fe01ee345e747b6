/*
 * Carries collected counts between a running level and its saved game, without any logic. Goals
 * with several targets wrap an array of entries, one per target, whereas fireworks and boxes have
 * a single target and so need just a count and no guid.
 */
namespace Ironfern.DataModels;

// Each goal's progress as a saved game holds it. Restoring matches entries by guid alone; the ids are only written.

public sealed class GemGoalsStateDTO
{
    /// <summary>
    /// Null when nothing has filled it, so a reader must test before looping.
    /// </summary>
    public GemGoalStateDTO[]? gems;
}

public sealed class GemGoalStateDTO
{
    public string? gemGuid;
    public string? gemId;
    public int collected;
}

public sealed class BalloonGoalsStateDTO
{
    public BalloonGoalStateDTO[]? balloons;
}

public sealed class BalloonGoalStateDTO
{
    public string? balloonGuid;
    public string? balloonId;
    public int collected;
}

public sealed class ButterflyGoalsStateDTO
{
    public ButterflyGoalStateDTO[]? butterflies;
}

public sealed class ButterflyGoalStateDTO
{
    public string? butterflyGuid;
    public string? butterflyId;
    public int collected;
}

public sealed class FlowerGoalsStateDTO
{
    public FlowerGoalStateDTO[]? flowers;
}

public sealed class FlowerGoalStateDTO
{
    public string? guid;
    public int amountCollected;
}

public sealed class FireworksGoalStateDTO
{
    public int collected;
}

public sealed class BoxMechanicGoalStateDto
{
    public int collected;
}
