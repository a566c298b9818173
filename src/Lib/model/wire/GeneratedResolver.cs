using MessagePack;

namespace Lib.Zor.Protocol;

/// <summary>Formatters of every record, row and model of this library, produced by the MessagePack source generator.</summary>
[GeneratedMessagePackResolver]
public partial class GeneratedResolver
{
}
