namespace Zandrel.PushNotifications;

/// <summary>The tags by which a push service picks the players to notify.</summary>
public interface ITagManager
{
    void Init();

    string GetTag(string name);

    void SetTag(string name, string value);

    void DeleteTag(string name);

    void DeleteAllTags();
}
