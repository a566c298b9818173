/*
 * Holds the account row, which MessagePack serializes under integer keys and which IDataModel
 * members describe by key. Login moves the login times along and stamps ReturnTime on a long
 * absence, and IsReturn reads that stamp for the rest of the UTC day. The nested classes pair SQL
 * texts with the parameters they expect.
 */
using Lib.Common.Model;
using MessagePack;

namespace Lib.Zor.Model.Rdb;

[MessagePackObject]
public class Account : IDataModel
{
    /// <summary>Days since the last login after which a login counts as a return.</summary>
    public const int DaysForReturn = 21;

    public Account()
    {
    }

    /// <summary>
    /// Copies member by member, so a new property must be added here too or copies lose it.
    /// </summary>
    public Account(Account other)
    {
        AccountId = other.AccountId;
        Nickname = other.Nickname;
        NicknameChangeDate = other.NicknameChangeDate;
        TermsAgreeDate = other.TermsAgreeDate;
        EulaDate = other.EulaDate;
        PrivacyDate = other.PrivacyDate;
        Created = other.Created;
        LatestLogin = other.LatestLogin;
        PrevLatestLogin = other.PrevLatestLogin;
        ReturnTime = other.ReturnTime;
    }

    /// <summary>
    /// Key numbers are positions in the serialized array; renumbering them breaks the reading of
    /// data already written.
    /// </summary>
    [Key(0)]
    public uint AccountId { get; set; }

    [Key(1)]
    public string? Nickname { get; set; }

    [Key(2)]
    public DateTime? NicknameChangeDate { get; set; }

    [Key(3)]
    public DateTime? TermsAgreeDate { get; set; }

    [Key(4)]
    public string? EulaDate { get; set; }

    [Key(5)]
    public string? PrivacyDate { get; set; }

    [Key(6)]
    public DateTime Created { get; set; }

    [Key(7)]
    public DateTime LatestLogin { get; set; }

    [Key(8)]
    public DateTime? PrevLatestLogin { get; set; }

    [Key(9)]
    public DateTime? ReturnTime { get; set; }

    public static bool IsMultipleDbModel => false;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => null;

    public virtual bool IsAutoIncKeysValid() => AccountId != 0;

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    /// <summary>Records a login now; a login more than 20 whole days after the last one is a return.</summary>
    public void Login() => Login(DateTime.UtcNow);

    internal void Login(DateTime utcNow)
    {
        // Compares calendar days, not elapsed hours: a login on day 1 at 23:59 and the next on day
        // 22 at 00:01 differ by 21 and count as a return.
        if ((utcNow.Date - LatestLogin.Date).Days >= DaysForReturn)
        {
            ReturnTime = utcNow;
        }

        // Must run before LatestLogin is overwritten, or the previous time is lost; the return
        // check above needs the old value as well.
        PrevLatestLogin = LatestLogin;
        LatestLogin = utcNow;
    }

    /// <summary>
    /// Leaves PrevLatestLogin and ReturnTime alone, but the next Login measures the absence from
    /// this moment.
    /// </summary>
    public void Touch() => LatestLogin = DateTime.UtcNow;

    /// <summary>
    /// Ends when the UTC day changes, not 24 hours after creation.
    /// </summary>
    public bool IsNew() => Created > DateTime.UtcNow.Date;

    /// <summary>
    /// ReturnTime is not cleared; it stops counting once it lies before today's UTC midnight. Null
    /// gives false.
    /// </summary>
    public bool IsReturn() => ReturnTime is { } returned && returned >= DateTime.UtcNow.Date;

    public override string ToString() => RowText.Of((nameof(AccountId), AccountId), (nameof(Nickname), Nickname));

    /// <summary>Server query: the account with a nickname.</summary>
    public static class GetByNickname
    {
        public const string Statement = "SELECT * FROM Account WHERE Nickname = @Nickname";

        public static (string Name, object? Value) Param(string nickname) => ("@Nickname", nickname);
    }

    /// <summary>Server query: several accounts by id, each id a bound parameter.</summary>
    public static class GetList
    {
        public static string Statement(int count) =>
            "SELECT * FROM Account WHERE AccountId IN (" +
            string.Join(",", Enumerable.Range(1, count).Select(i => string.Format("@{0}", i))) + ")";

        /// <summary>
        /// The index starts at 0, so adding 1 makes the names line up with those in Statement.
        /// </summary>
        public static List<(string Name, object? Value)> Param(IReadOnlyList<uint> accountIds) =>
            [.. accountIds.Select((id, i) => (string.Format("@{0}", i + 1), (object?)id))];
    }
}
