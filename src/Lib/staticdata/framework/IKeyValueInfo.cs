using System.Collections;

namespace Lib.Common.StaticInfo;

/// <summary>The untyped face of a key-value table.</summary>
public interface IKeyValueInfo
{
    IEnumerator Init(string rootPath);

    void PostProcess();

    Type GetKeyType();

    Type GetValueType();

    string GetPath();

    StaticInfoFormatType GetFormatType();

    object? GetRaw(object key);

    IDictionary GetRawDictionary();
}

/// <summary>The untyped face of a single-record table.</summary>
public interface ISpecificInfo
{
    IEnumerator Init(string rootPath);

    void PostProcess();

    Type GetInfoType();

    string GetPath();

    StaticInfoFormatType GetFormatType();
}
