namespace Zandrel.PushNotifications;

/// <summary>For a push service that takes no tags: it only logs.</summary>
public sealed class DummyTagManager : ITagManager
{
    public void Init() { }

    public string GetTag(string name)
    {
        PushLogger.Log($"Get tag: '{name}'");
        return "";
    }

    public void SetTag(string name, string value) => PushLogger.Log($"Set tag: '{name}'");

    public void DeleteTag(string name) => PushLogger.Log($"Delete tag: '{name}'");

    public void DeleteAllTags() => PushLogger.Log("Delete all tags");
}
