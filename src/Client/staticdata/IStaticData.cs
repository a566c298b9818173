namespace Zor.Ingame;

/// <summary>The untyped face of a client table.</summary>
public interface IStaticData
{
    /// <summary>Loads the table; false when its file is missing, so the table kept what it had.</summary>
    bool Init(string? basePath);
}

/// <summary>A record of a client table, filed under its key.</summary>
public interface IStaticData<out T>
{
    T Key { get; }
}

/// <summary>A single-record client table; none exists yet.</summary>
public interface ISpecificData
{
    void Init(string? path);
}
