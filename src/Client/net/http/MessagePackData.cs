using System.Text.Json;
using MessagePack;

namespace Lib.Common.Http;

/// <summary>A request body: a record's MessagePack bytes, encoded with the process-wide options.</summary>
public sealed class MessagePackData
{
    readonly object? record;

    MessagePackData(object? record, byte[] data)
    {
        this.record = record;
        Data = data;
    }

    /// <summary>The bytes that are sent.</summary>
    public byte[] Data { get; }

    /// <summary>The held record as JSON, for the request-body log line only.</summary>
    public string JsonString => JsonSerializer.Serialize(record, record?.GetType() ?? typeof(object));

    /// <summary>A null record encodes as the single nil byte 0xC0.</summary>
    public static MessagePackData Make<T>(T obj) => new(obj, MessagePackSerializer.Serialize(obj, MessagePackSerializer.DefaultOptions));
}
