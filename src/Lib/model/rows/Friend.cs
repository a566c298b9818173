/*
 * Represents one account's tie to one opponent, serialized by MessagePack under the numbered keys.
 * The account id is the main key and the opponent id the sub key, so an account can have many
 * rows, while CacheKey names the account only. The state is stored as a raw byte, which StateType
 * converts on access.
 */
using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Friend;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

/// <summary>The relation of an account to one other player; kept by the server.</summary>
[MessagePackObject]
public class Friend : IDataModel
{
    public Friend()
    {
    }

    public Friend(Friend other)
    {
        AccountId = other.AccountId;
        OpponentId = other.OpponentId;
        State = other.State;
        Created = other.Created;
        Connected = other.Connected;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public uint OpponentId { get; set; }

    [Key(2)]
    public byte State { get; set; }

    [Key(3)]
    public DateTime? Created { get; set; }

    [Key(4)]
    public DateTime? Connected { get; set; }

    /// <summary>Throws for a number that is no state.</summary>
    [IgnoreMember]
    public StateType StateType
    {
        // Converting on read means that a row with an unknown byte can still be loaded and copied;
        // the exception comes when this property is read.
        get => EnumInfo<StateType>.ConvertByte(State);
        set => State = (byte)value;
    }

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [OpponentId.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public string CacheKey() => RowText.CacheKey(this, AccountId);
}
