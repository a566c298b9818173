namespace Zor.Tcp.Dispatch;

/// <summary>Marks a public method (session, record) → bool that may hold that record type back from its handler.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckDispatchAttribute : Attribute;
