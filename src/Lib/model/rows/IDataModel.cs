namespace Lib.Common.Model;

/// <summary>A stored row: its main key, its optional sub key and whether its auto-increment keys are set.</summary>
public interface IDataModel
{
    string GetMainKey();

    List<string>? GetSubKeys();

    bool IsAutoIncKeysValid();
}

/// <summary>A row that names the static record of its item.</summary>
public interface IItemKey
{
    string GetItemKey();
}

/// <summary>A row the server keeps only in its cache.</summary>
public interface IDataCacheOnly : IDataModel
{
}

/// <summary>A row the server keeps only in its database; no row of this library is one.</summary>
public interface IDataDBOnly : IDataModel
{
}
