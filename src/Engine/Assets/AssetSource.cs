namespace Diorama;

/// <summary>One file offered to an asset loader: where it lives and how to read it.</summary>
public sealed class AssetSource
{
    readonly Func<byte[]> read;

    internal AssetSource(string path, AssetBundle? bundle, Func<byte[]> read)
    {
        Path = path;
        Bundle = bundle;
        this.read = read;
    }

    /// <summary>The file's path inside its bundle or resources folder, with '/' between folders.</summary>
    public string Path { get; }

    /// <summary>The bare name the asset is known by.</summary>
    public string Name => AssetAddress.BareName(Path);

    /// <summary>The extension in lower case, with its dot (".json").</summary>
    public string Extension => AssetLoaders.ExtensionOf(Path);

    /// <summary>The bundle the file belongs to, or null for a built-in resource.</summary>
    public AssetBundle? Bundle { get; }

    public byte[] ReadBytes() => read();

    public override string ToString() => Bundle is null ? Path : $"{Bundle.Name}:{Path}";
}
