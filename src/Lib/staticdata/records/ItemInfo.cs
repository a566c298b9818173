/*
 * Gives equipment and materials a common key and the locale keys derived from it, while each
 * subclass fixes its own item type.
 */
using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;

namespace Lib.Zor.Model.StaticData;

public abstract class ItemInfo : IKeyValueData<string>, IHasName
{
    public virtual string Key { get; set; } = "";

    /// <summary>
    /// Key "a" gives "Data.ItemInfo.a.Name" whichever subclass holds it, so equal keys in two item
    /// tables share one text.
    /// </summary>
    [JsonIgnore]
    public virtual global::Lib.Common.Locale.Locale Name => new("Data.ItemInfo." + Key + ".Name");

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Desc => new("Data.ItemInfo." + Key + ".Desc");

    [JsonIgnore]
    public abstract ItemType ItemType { get; }
}
