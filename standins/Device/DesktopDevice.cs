/*
 * Answers a phone's plugin interfaces from the engine's own device, app and clock values. The
 * public answers pass through Answer, which notes the caller's name in Calls before handing the
 * value on. Where a phone would reply later, the result goes out by Stage.Send to a named node and
 * method, or straight into the caller's callback. The app set id and the push token both derive
 * from InstallScopedId.
 */
using System.Runtime.CompilerServices;
using Zandrel;

namespace Quadrine.StandIns;

/// <summary>Stands in for a phone's device plugins. It answers at once, never throws, and its ids say nothing of the machine.</summary>
public sealed class DesktopDevice :
    IStartupTimePlugin, IDeviceDataPlugin, IPackagePlugin, IMemoryPlugin, ILanguagePlugin, IAppSetIdPlugin, IAdvertisingIdPlugin,
    IPushTokenPlugin
{
    const string Installer = "desktop";
    /// <summary>
    /// A divisor, not a percentage: memory counts as low below a twentieth of the total, so 8000
    /// gives a limit of 400.
    /// </summary>
    const int LowMemoryShare = 20;

    /// <summary>A desktop has no advertising id, which is what a phone says when its owner limits tracking.</summary>
    const string TrackingLimited = IDFAPlugin.ZeroIDFA + ";true";

    /// <summary>The names of the members that were called.</summary>
    public RecentCalls<string> Calls { get; } = new();

    public int SdkVersion { get => Answer(field); init; } = 34;

    public string InstallerName => Answer(Installer);

    /// <summary>
    /// Read by RemotePushStandIn too, so both push plugins give the same token. Being static, it
    /// leaves no entry in Calls.
    /// </summary>
    internal static string PushToken => $"local-{InstallScopedId}";

    /// <summary>
    /// Parsing and printing again gives the id in lower case with hyphens. Device.UniqueId must be
    /// a form that Guid.Parse accepts.
    /// </summary>
    static string InstallScopedId => Guid.Parse(Device.UniqueId).ToString();

    public long TimeSinceOnCreate(string caller) => Answer((long)(Clock.RealTime * 1000));

    public string GetCarrierData() => Answer(JSON.Serialize(new { carrier_name = "none" }));

    public string GetDeviceData() => Answer(JSON.Serialize(new { model = Device.Model, os = Device.OperatingSystem }));

    public string GetDeviceInstallData() => Answer(JSON.Serialize(new { package_name = App.Identifier, version_name = App.Version }));

    public string GetPlayStoreAvailableData() => Answer("");

    public string GetInstallSourceData() => Answer(JSON.Serialize(new { installing_package_name = Installer }));

    /// <summary>
    /// The callback runs before this method returns, and after the call has been noted.
    /// </summary>
    public void RequestReferrerInstallData(InstallReferrerCallback callback) =>
        callback.onCompleted(Answer(JSON.Serialize(new { install_referrer = "organic" })));

    public int GetVersionCode(string packageName)
    {
        // Version 1.2.3 gives 10203. Codes keep the order of versions only while the minor and
        // build numbers stay below 100, and the version needs three parts, since Build is -1 when
        // absent.
        var version = Version.Parse(App.Version);
        return Answer(version.Major * 10_000 + version.Minor * 100 + version.Build);
    }

    public bool IsInstalled(string packageName) => Answer(packageName == App.Identifier);

    public MemoryInfo GetMemoryInfo()
    {
        var (total, available) = (Device.TotalMemory, Device.AvailableMemory);
        return Answer(new MemoryInfo(total, available, IsLowMemory: available < total / LowMemoryShare));
    }

    public string GetDefaultLocale() => Answer(Device.Language);

    public string GetCachedSetAppId() => Answer(InstallScopedId);

    public void GetSetAppId() =>
        Stage.Send(SetAppIdPluginCallback.NodeName, nameof(SetAppIdPluginCallback.OnCompleted), Answer(InstallScopedId));

    public string GetCachedIDFA() => Answer(TrackingLimited);

    public void GetIDFA() =>
        Stage.Send(IDFAPluginAndroidCallback.NodeName, nameof(IDFAPluginAndroidCallback.OnSuccess), Answer(TrackingLimited));

    public void GetPushToken() => Stage.Send(
        PushTokenCallbackBehaviour.NodeName, nameof(PushTokenCallbackBehaviour.OnPushTokenReceived), Answer(PushToken));

    /// <summary>
    /// The compiler fills in the name of the calling member, so call this directly from the member
    /// to be noted; from a helper it would record the helper's name.
    /// </summary>
    T Answer<T>(T answer, [CallerMemberName] string member = "")
    {
        Calls.Add(member);
        return answer;
    }
}
