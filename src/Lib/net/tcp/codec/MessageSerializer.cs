using System.Buffers;
using System.Reflection;
using Lib.Common.Log;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Tcp;
using MessagePack;

namespace Lib.Zor.Tcp;

/// <summary>
/// The process-wide table from type code to message record, filled once at start-up and read-only afterwards
/// (no lock). Bodies are read and written with the process-wide default MessagePack options.
/// </summary>
public static class MessageSerializer
{
    static readonly ILogger log = Logger.Instance;
    static readonly Dictionary<int, Entry> entries = [];
    static readonly Dictionary<int, Type> types = [];
    static bool _init;
    static readonly bool logging = true;

    public static IReadOnlyDictionary<int, Type> Types => types;

    /// <summary>
    /// Registers every concrete <see cref="IProtocol"/> record of the modules, by short type name. A failure
    /// (no usable constructor, a code taken twice) is logged and stops the registration at that type; the call
    /// still returns, and later calls do nothing.
    /// </summary>
    public static void Init(params Assembly[] modules)
    {
        if (_init)
            return;
        _init = true;
        Type? current = null;
        try
        {
            foreach (var type in DerivedTypeCache.GetDerivedTypes(typeof(IProtocol), modules))
            {
                current = type;
                var code = ((IProtocol)Activator.CreateInstance(type)!).GetTypeCode();
                if (logging)
                    log.Info($"Protocol [{type}] TypeCode : [{code}]");
                var entry = (Entry)typeof(MessageSerializer).GetMethod(nameof(MakeEntry), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type).Invoke(null, null)!;
                entries.Add(code, entry);
                types.Add(code, type);
            }
        }
        catch (Exception failure)
        {
            if (failure.InnerException is { } inner)
                log.Fatal(inner);
            log.Fatal($"Type: {current}");
            log.Fatal(failure);
        }
    }

    /// <summary>Empties the table so that a test can register another set.</summary>
    internal static void Reset()
    {
        entries.Clear();
        types.Clear();
        _init = false;
    }

    /// <summary>Writes the body of a record by its type code.</summary>
    public static void SerializeUnsafe(IBufferWriter<byte> output, IProtocol message) => Find(message.GetTypeCode()).WriteTo(output, message);

    public static byte[] Serialize(IProtocol message) => Find(message.GetTypeCode()).ToBytes(message);

    public static IProtocol? Deserialize(int typeCode, byte[] bytes) => Find(typeCode).FromBytes(bytes);

    public static IProtocol? Deserialize(int typeCode, byte[] bytes, int offset, int count) =>
        Find(typeCode).FromSequence(new ReadOnlySequence<byte>(bytes, offset, count));

    public static IProtocol? Deserialize(int typeCode, ReadOnlySequence<byte> body) => Find(typeCode).FromSequence(body);

    public static string GetProtocolsString(bool isSimpleName) =>
        string.Join("\n", types.Select(pair => $"{pair.Key}:{(isSimpleName ? pair.Value.Name : pair.Value.FullName)}"));

    public static string ResolveTypeName(int typeCode) =>
        types.TryGetValue(typeCode, out var type) ? type.FullName ?? type.Name : typeCode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static Entry Find(int typeCode) =>
        entries.TryGetValue(typeCode, out var entry) ? entry : throw new KeyNotFoundException($"No record has the type code {typeCode}");

    static Entry MakeEntry<T>() where T : IProtocol => new(
        bytes => MessagePackSerializer.Deserialize<T>(bytes),
        body => MessagePackSerializer.Deserialize<T>(body),
        message => MessagePackSerializer.Serialize((T)message),
        (output, message) => MessagePackSerializer.Serialize(output, (T)message));

    sealed record Entry(
        Func<byte[], IProtocol?> FromBytes,
        Func<ReadOnlySequence<byte>, IProtocol?> FromSequence,
        Func<IProtocol, byte[]> ToBytes,
        Action<IBufferWriter<byte>, IProtocol> WriteTo);
}
