namespace Ironfern.DataModels;

/// <summary>Lies beside a cached journey document, and is written after it: its presence means that the document is there.</summary>
public sealed class JourneyLevelsJsonManifestDataModel
{
    public int journeyId;
    public string? downLoadedDatetime;
}
