using MessagePack;

namespace Zor.LobbyServer.Storage;

/// <summary>Formatters of the stored account record, produced by the MessagePack source generator.</summary>
[GeneratedMessagePackResolver]
public partial class StoreResolver
{
}
