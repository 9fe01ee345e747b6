namespace Ironfern.DataModels;

/// <summary>The latest verdict on the connection, seen together with the one before it.</summary>
public enum NetworkStates
{
    None = 0,
    Offline = 1,
    Online = 2,
    WentOffline = 3,
    WentOnline = 4,
}
