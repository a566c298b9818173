using System.Text.Json;
using Lib.Common.Engine.Http.Pipeline;
using MessagePack;

namespace Lib.Common.Engine.Http;

/// <summary>
/// One bound path: raw hooks on the body, then the decoded record through the pre-process steps (any may stop
/// it), the handler, and the post-process hooks with the handler's outcome.
/// </summary>
public sealed class MessagePipeline<P>(
    RawResponsePipeline raw, IPreProcessPipeline pre, ProcessPipeline<P> process, PostProcessPipeline post, string api) : IMessageHandler
{
    public RawResponsePipeline RawResponsePipeline { get; } = raw;

    public IPreProcessPipeline PreProcessPipeline { get; } = pre;

    public ProcessPipeline<P> ProcessPipeline { get; } = process;

    public PostProcessPipeline PostProcessPipeline { get; } = post;

    public string API { get; } = api;

    public void Handle(string rawMessage, int elapsedMs)
    {
        RawResponsePipeline.Execute(rawMessage);
        Continue(JsonSerializer.Deserialize<P>(rawMessage)!);
    }

    public void Handle(ReadOnlyMemory<byte> rawMessage, int elapsedMs)
    {
        RawResponsePipeline.Execute(rawMessage);
        Continue(MessagePackSerializer.Deserialize<P>(rawMessage, MessagePackSerializer.DefaultOptions));
    }

    void Continue(P message)
    {
        if (!PreProcessPipeline.Execute(message!))
            return;
        PostProcessPipeline.Execute(ProcessPipeline.Execute(message));
    }
}
