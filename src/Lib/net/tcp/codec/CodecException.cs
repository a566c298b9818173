namespace Lib.Zor.Tcp;

/// <summary>A record that could not be framed or a frame that could not be read.</summary>
public sealed class CodecException(string message, Exception? inner = null) : Exception(message, inner);
