/*
 * Keeps two separate lists of hooks, one for text bodies and one for byte bodies. The type of the
 * argument picks the list, so a text answer runs only the text steps, in the order added.
 */
namespace Lib.Common.Engine.Http.Pipeline;

public delegate void RawStringResponseProcessDelegate(string message);

public delegate void RawBytesResponseProcessDelegate(ReadOnlyMemory<byte> message);

/// <summary>Hooks on the undecoded body; their errors are not caught here.</summary>
public sealed class RawResponsePipeline
{
    readonly List<RawStringResponseProcessDelegate> textSteps = [];
    readonly List<RawBytesResponseProcessDelegate> bytesSteps = [];

    public void Add(RawStringResponseProcessDelegate step) => textSteps.Add(step);

    public void Add(RawBytesResponseProcessDelegate step) => bytesSteps.Add(step);

    public void Remove(RawStringResponseProcessDelegate step) => textSteps.Remove(step);

    public void Remove(RawBytesResponseProcessDelegate step) => bytesSteps.Remove(step);

    public void Execute(string message)
    {
        foreach (var step in textSteps)
            step(message);
    }

    /// <summary>
    /// A step that throws stops the later ones and, in MessagePipeline, the decoding that follows.
    /// </summary>
    public void Execute(ReadOnlyMemory<byte> message)
    {
        foreach (var step in bytesSteps)
            step(message);
    }
}
