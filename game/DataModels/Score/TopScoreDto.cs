namespace Ironfern.DataModels;

/// <summary>A record as the top-score controls show it: its amount, the name of its period, and its emblem.</summary>
public readonly record struct TopScoreDto(int score, string header, Sprite? icon);
