using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Lib.Common.Constant;

namespace Lib.Common.Http;

/// <summary>
/// One call (address, endpoint, body, headers) turned into a POST. A sent message cannot be sent again, so every
/// attempt takes a message of its own from <see cref="CreateRequestMessage"/>.
/// </summary>
public class RequestEntity<T>
{
    static readonly int RetryLimit = 1;

    public RequestEntity(string url, WebApi api, object? data, IReadOnlyList<KeyValuePair<string, string>> header)
    {
        Url = url;
        Api = api;
        Data = data;
        RequestHeaders = header;
        RequestStart = DateTime.UtcNow;
        RequestMessage = CreateRequestMessage();
    }

    public string Url { get; }

    public WebApi Api { get; }

    public object? Data { get; }

    /// <summary>Sent in this order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders { get; }

    /// <summary>The message of the current attempt.</summary>
    public HttpRequestMessage RequestMessage { get; set; }

    /// <summary>UTC; the elapsed time of the answer counts from here, across every attempt.</summary>
    public DateTime RequestStart { get; }

    /// <summary>Resends made so far.</summary>
    public int RetryCount { get; private set; }

    public virtual bool ExceedRetry() => RetryCount >= RetryLimit;

    public void AddRetry() => RetryCount++;

    public HttpRequestMessage CreateRequestMessage()
    {
        var message = new HttpRequestMessage(HttpMethod.Post, Url);
        foreach (var (name, value) in RequestHeaders)
            message.Headers.TryAddWithoutValidation(name, value);
        switch (Data)
        {
            case FormData form:
                message.Content = new FormUrlEncodedContent(form.Data);
                break;
            case MessagePackData pack:
                message.Content = new ByteArrayContent(pack.Data);
                message.Content.Headers.ContentType = new MediaTypeHeaderValue(HeaderConstant.ContentType.MessagePack);
                break;
            case null:
                break;
            default:
                message.Content = new StringContent(JsonSerializer.Serialize(Data, Data.GetType()), Encoding.UTF8);
                message.Content.Headers.ContentType = new MediaTypeHeaderValue(HeaderConstant.ContentType.Json);
                break;
        }
        return message;
    }

    /// <summary>The body as text for the request-body log line.</summary>
    public string MakeRequestBody() => Data switch
    {
        FormData form => form.JsonString,
        MessagePackData pack => pack.JsonString,
        _ => JsonSerializer.Serialize(Data, Data?.GetType() ?? typeof(object)),
    };
}
