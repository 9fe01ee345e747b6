namespace Ironfern.DataModels;

/// <summary>Whether and how fast a scrolled list settles on its nearest item.</summary>
public sealed class SnappingScrollDataModel
{
    public bool enabled;
    public int maxMagnitudeForSnap;
    public float snapSpeed;
}
