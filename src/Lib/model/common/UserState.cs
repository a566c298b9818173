/*
 * Holds one account's lobby and battle state, with value equality and the key methods used for
 * caching. The account id is the main key and there are no sub keys. It travels as the array
 * [AccountId, LobbyState, BattleState].
 */
using Lib.Common.Model;
using Lib.Zor.EnumType;
using MessagePack;

namespace Lib.Zor.Model.Cache;

/// <summary>A player's presence; the server keeps it only in its cache.</summary>
[MessagePackObject]
public class UserState : IDataCacheOnly, IEquatable<UserState>
{
    /// <summary>Lifetime of the row in the server's cache.</summary>
    public const int ExpirySeconds = 300;

    public UserState()
    {
    }

    public UserState(UserState other)
    {
        AccountId = other.AccountId;
        LobbyState = other.LobbyState;
        BattleState = other.BattleState;
    }

    /// <summary>
    /// The attribute picks this constructor among the three; its parameters must stay in the order
    /// of keys 0 to 2.
    /// </summary>
    [SerializationConstructor]
    public UserState(uint accountId, LobbyStateType lobbyState, BattleStateType battleState)
    {
        AccountId = accountId;
        LobbyState = lobbyState;
        BattleState = battleState;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public LobbyStateType LobbyState { get; set; }

    [Key(2)]
    public BattleStateType BattleState { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    /// <summary>
    /// Tests with "is null" because == on two states would call this operator again without end.
    /// Two nulls are equal.
    /// </summary>
    public static bool operator ==(UserState? left, UserState? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(UserState? left, UserState? right) => !(left == right);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => true;

    /// <summary>
    /// Account 42 gives "UserState:42"; a subclass gets its own prefix, since the runtime type's
    /// name is used.
    /// </summary>
    public string CacheKey() => string.Format("{0}:{1}", GetType().Name, AccountId);

    public bool Equals(UserState? other) =>
        other is not null && AccountId == other.AccountId && LobbyState == other.LobbyState && BattleState == other.BattleState;

    public override bool Equals(object? obj) => obj is UserState other && Equals(other);

    /// <summary>
    /// Covers the same fields as Equals. They are mutable, so changing one while the object is in a
    /// hash set makes it unfindable there.
    /// </summary>
    public override int GetHashCode() =>
        typeof(UserState).GetHashCode() ^ AccountId.GetHashCode() ^ LobbyState.GetHashCode() ^ BattleState.GetHashCode();
}
