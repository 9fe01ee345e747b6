/// <summary>Marks an enumeration field that tools should show as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
