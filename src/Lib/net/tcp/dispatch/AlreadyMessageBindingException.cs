namespace Lib.Zor.Tcp;

/// <summary>A handler was registered directly for a type code that already has one.</summary>
public sealed class AlreadyMessageBindingException(int typeCode) : Exception($"AlreadyMessageBind[{typeCode}]");
