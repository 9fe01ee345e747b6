/*
 * Describes a channel for SetupCategories; given an id alone, it uses that as name and description
 * too.
 */
namespace Zandrel.PushNotifications;

/// <summary>A channel to register.</summary>
public sealed record CategoryRequest(string CategoryId, string CategoryName, string CategoryDescription)
{
    public CategoryRequest(string categoryId) : this(categoryId, categoryId, categoryId) { }

    public bool ShowInForeground { get; init; }

    public bool ShowBadge { get; init; } = true;
}
