using Ironfern.FtueModule.Controllers;

namespace Ironfern.FtueModule.Events;

/// <summary>Requests for button tutorials, and the overlay's news.</summary>
public static class FtueEvents
{
    /// <summary>The overlay exists: a feature may now queue its tutorials.</summary>
    public static Action? FtueSceneLoaded;

    public static Action<FtueData?>? ShowFtue;

    /// <summary>The queue has run dry.</summary>
    public static Action? ClearFtue;
}
