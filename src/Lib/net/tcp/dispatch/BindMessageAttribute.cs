namespace Lib.Zor.Tcp;

/// <summary>Marks a public method (session, record) as the handler of that record's type code.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BindMessageAttribute : Attribute;

/// <summary>Reserved for routine handlers, which binding refuses.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RoutineAttribute : Attribute;
