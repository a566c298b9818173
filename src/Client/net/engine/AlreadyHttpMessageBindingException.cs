namespace Lib.Common.Engine.Http;

/// <summary>A second handler for a path that is already bound; the message is the path.</summary>
public sealed class AlreadyHttpMessageBindingException(string path) : Exception(path);
