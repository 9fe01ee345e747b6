namespace Zandrel;

/// <summary>Marks an item that tools should list among the device overrides.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DeviceOverridesWindowItemAttribute : Attribute;
