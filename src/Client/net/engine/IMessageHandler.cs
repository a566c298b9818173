/*
 * Lets the dispatcher keep pipelines of different message types in one map.
 */
namespace Lib.Common.Engine.Http;

public interface IMessageHandler
{
    void Handle(string rawMessage, int elapsedMs);

    void Handle(ReadOnlyMemory<byte> rawMessage, int elapsedMs);
}
