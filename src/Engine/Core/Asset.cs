namespace Diorama;

/// <summary>
/// Base of shared, loaded things (sprites, meshes, clips, fonts, texts). Copies of nodes share their assets
/// rather than copying them.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Marks a field that instantiation leaves at its default in the copy: runtime state, caches.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a class whose instances copies share rather than duplicate.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class SharedAttribute : Attribute;
