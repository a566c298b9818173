namespace Lib.Zor.Tcp;

/// <summary>A record arrived for a type code that has no handler and no fallback.</summary>
public sealed class NotBoundMessageException : Exception
{
    public NotBoundMessageException(int typeCode) : base($"No boundMessage[{typeCode}]") { }

    public NotBoundMessageException(int typeCode, ServiceAreaType serviceArea) : base($"No boundMessage[{typeCode}][{serviceArea}]") { }
}
