using MessagePack;
using MessagePack.Resolvers;

namespace Lib.Zor.Protocol;

/// <summary>
/// The serializer options that client and server share: the built-in formatters first, then the generated record
/// formatters, then any engine value types the host adds. No compression.
/// </summary>
public static class WireCodec
{
    private static readonly Lock InitLock = new();
    private static MessagePackSerializerOptions? installed;

    /// <summary>The options without engine types; enough for every record of this library.</summary>
    public static MessagePackSerializerOptions Options { get; } = CreateOptions();

    /// <summary>
    /// Builds options over the resolver chain. Reads are held to the untrusted-data limits (nesting depth,
    /// collision-resistant map keys) because the server decodes what any client sends.
    /// </summary>
    public static MessagePackSerializerOptions CreateOptions(params IFormatterResolver[] engineTypeResolvers)
    {
        IFormatterResolver[] chain = [BuiltinResolver.Instance, GeneratedResolver.Instance, .. engineTypeResolvers];
        return MessagePackSerializerOptions.Standard
            .WithResolver(CompositeResolver.Create(chain))
            .WithCompression(MessagePackCompression.None)
            .WithSecurity(MessagePackSecurity.UntrustedData);
    }

    /// <summary>
    /// Makes the shared options the process default, once; later calls return the options of the first call.
    /// </summary>
    public static MessagePackSerializerOptions InstallDefault(params IFormatterResolver[] engineTypeResolvers)
    {
        lock (InitLock)
        {
            if (installed is null)
            {
                installed = CreateOptions(engineTypeResolvers);
                MessagePackSerializer.DefaultOptions = installed;
            }

            return installed;
        }
    }
}
