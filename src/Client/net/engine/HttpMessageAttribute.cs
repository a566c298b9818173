namespace Lib.Common.Engine.Http;

/// <summary>Marks a response-handler method with the endpoint path whose answers it takes.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class HttpMessageAttribute(string api) : Attribute
{
    public string Api { get; } = api;
}
