namespace Ironfern.NetworkingModule.States;

/// <summary>
/// The documents that the door refused in this run, each by its address and the version by which it was listed. Asking for one again
/// could only bring the same refusal and its warning once more, after every level; a server that mends a document lists it at another
/// address or version, and that is asked for. Nothing is kept past the run, so the next start asks again. Main thread.
/// </summary>
public static class RefusedDocumentsState
{
    static readonly HashSet<(string Address, string Version)> Refused = [];

    public static void Refuse(string address, string version = "") => Refused.Add((address, version));

    public static bool IsRefused(string? address, string version = "") => address is not null && Refused.Contains((address, version));
}
