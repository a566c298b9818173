using System.Text.Json;
using Lib.Common.Model;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using MessagePack;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Rdb;

/// <summary>One mail with its attached rewards; the attachments are JSON arrays in text fields.</summary>
[MessagePackObject]
public class Mail : IDataModel
{
    public Mail()
    {
    }

    public Mail(Mail other)
    {
        AccountId = other.AccountId;
        Serial = other.Serial;
        IsAcquire = other.IsAcquire;
        Title = other.Title;
        Message = other.Message;
        SendDateTime = other.SendDateTime;
        ExpirationDateTime = other.ExpirationDateTime;
        Dia = other.Dia;
        Gold = other.Gold;
        Equipments = other.Equipments;
        Materials = other.Materials;
        AdminId = other.AdminId;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public uint Serial { get; set; }

    /// <summary>The attached rewards were taken.</summary>
    [Key(2)]
    public bool IsAcquire { get; set; }

    [Key(3)]
    public string? Title { get; set; }

    [Key(4)]
    public string? Message { get; set; }

    [Key(5)]
    public DateTime SendDateTime { get; set; }

    [Key(6)]
    public DateTime ExpirationDateTime { get; set; }

    [Key(7)]
    public uint Dia { get; set; }

    [Key(8)]
    public uint Gold { get; set; }

    /// <summary>JSON array of <see cref="MailEquipment"/>.</summary>
    [Key(9)]
    public string? Equipments { get; set; }

    /// <summary>JSON array of <see cref="MailMaterial"/>.</summary>
    [Key(10)]
    public string? Materials { get; set; }

    [Key(11)]
    public uint AdminId { get; set; }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Serial.ToString()];

    public virtual bool IsAutoIncKeysValid() => Serial != 0;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>The mail's rewards as a box: its diamonds and gold, then the equipment and the materials.</summary>
    public FixedBoxInfo GetMailItems() => new()
    {
        RewardDia = unchecked((int)Dia),
        RewardGold = unchecked((int)Gold),
        Items = [.. GetEquipments(), .. GetMaterials()],
    };

    /// <summary>Attached equipment whose key is in the equipment table; others are skipped.</summary>
    public List<FixedBoxItemInfo> GetEquipments() =>
    [
        .. Parse<MailEquipment>(Equipments)
            .Where(entry => Tables.Instance.EquipmentInfos.Exist(entry.ItemId))
            .Select(entry => new FixedBoxItemInfo
            {
                ItemKey = entry.ItemId,
                Grade = entry.Grade,
                Level = entry.Level,
                Count = 1,
                Material = false,
            }),
    ];

    /// <summary>Attached materials whose key is in the material table; others are skipped.</summary>
    public List<FixedBoxItemInfo> GetMaterials() =>
    [
        .. Parse<MailMaterial>(Materials)
            .Where(entry => Tables.Instance.MaterialInfos.Exist(entry.ItemId))
            .Select(entry => new FixedBoxItemInfo
            {
                ItemKey = entry.ItemId,
                Count = entry.ItemCount,
                Material = true,
                Level = 1,
                Grade = GradeType.Normal,
            }),
    ];

    public override string ToString() => RowText.Of(
        (nameof(AccountId), AccountId),
        (nameof(Serial), Serial),
        (nameof(IsAcquire), IsAcquire),
        (nameof(Title), Title),
        (nameof(Message), Message),
        (nameof(SendDateTime), SendDateTime),
        (nameof(ExpirationDateTime), ExpirationDateTime),
        (nameof(Dia), Dia),
        (nameof(Gold), Gold),
        (nameof(Equipments), Equipments),
        (nameof(Materials), Materials),
        (nameof(AdminId), AdminId));

    // A null or empty text attaches nothing; null entries of the array are skipped; malformed text throws.
    private static IEnumerable<T> Parse<T>(string? text)
        where T : struct =>
        string.IsNullOrEmpty(text)
            ? []
            : (JsonSerializer.Deserialize<List<T?>>(text) ?? []).Where(entry => entry.HasValue).Select(entry => entry!.Value);

    /// <summary>One attached piece of equipment as the mail's JSON holds it.</summary>
    public record struct MailEquipment(string? ItemId, GradeType Grade, ushort Level);

    /// <summary>One attached material as the mail's JSON holds it.</summary>
    public record struct MailMaterial(string? ItemId, int ItemCount);
}
