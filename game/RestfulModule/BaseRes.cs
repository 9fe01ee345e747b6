namespace Ironfern.Restfulmodule;

/// <summary>What came of a download: its text, or why there is none.</summary>
public sealed class BaseRes(string data, string? error)
{
    /// <summary>Empty unless a body arrived with a good status.</summary>
    public string data = data;

    public string? error = error;

    public BaseRes() : this("", null) { }
}
