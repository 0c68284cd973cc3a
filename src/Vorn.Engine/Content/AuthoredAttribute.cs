namespace Vorn.Engine.Content;

/// <summary>Content may set this member even if it is private, and must set it if it is a reference that cannot be null.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
