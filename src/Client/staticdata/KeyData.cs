using System.Text.Json.Serialization;

namespace Zor.Ingame;

/// <summary>Base of records keyed by the member "Id", a whole number.</summary>
public abstract class IntegerKeyData : IStaticData<int>
{
    public int Id;

    [JsonIgnore]
    public int Key => Id;
}

/// <summary>Base of records keyed by the member "Id", a text matched exactly.</summary>
public abstract class StringKeyData : IStaticData<string>
{
    public string Id = "";

    [JsonIgnore]
    public string Key => Id;
}

/// <summary>A text-keyed base with a kind text.</summary>
public abstract class StringKeyWithInfoTypeData : StringKeyData
{
    public string? InfoType;
}

/// <summary>The root object of a client table file.</summary>
public sealed class ListWrapper<T>
{
#pragma warning disable IDE1006 // The file's member name.
    public List<T> items = [];
#pragma warning restore IDE1006
}
