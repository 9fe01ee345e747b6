namespace Ironfern.EventsModule;

/// <summary>News of the bundles that hold the collection's pictures.</summary>
public static class VisualDataModuleEvents
{
    /// <summary>The bundle of that id has been registered; the flag says that it had to be downloaded first.</summary>
    public static Action<string, bool>? OnAssetBundleLoaded;

    /// <summary>The assets of the bundle of that id have been handed to those who waited for them.</summary>
    public static Action<string>? OnVisualDataAssetBundleLoaded;
}
