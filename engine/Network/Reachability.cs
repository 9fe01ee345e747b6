/*
 * Grades the connection for Http, which distinguishes only None.
 */
namespace Quadrine.Engine;

public enum Reachability
{
    /// <summary>
    /// Web requests fail, even to mounted handlers; shipped files still load.
    /// </summary>
    None,
    Carrier,
    LocalNetwork,
}
