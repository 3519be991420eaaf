namespace Stage;

/// <summary>Marks a non-public field as authored: set from content files and copied by instantiation.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
