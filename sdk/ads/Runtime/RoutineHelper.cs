namespace Zandrel.Ads;

/// <summary>Does nothing itself: it gives the advert routines an owner that survives scene loads.</summary>
public sealed class RoutineHelper : Behaviour;
