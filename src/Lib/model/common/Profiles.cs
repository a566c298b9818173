using Lib.Zor.Model.Cache;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Model.Common;

/// <summary>What a profile can be made from.</summary>
public interface IConvertProfile
{
    uint AccountId { get; }

    string? Nickname { get; }

    UserState? UserState { get; }
}

[MessagePackObject]
public class ProfileBase
{
    [Key(0)]
    public uint AccountId { get; set; }
}

/// <summary>A player as friend lists show it: [AccountId, Nickname, UserState] on the wire.</summary>
[MessagePackObject]
public class ProfileBasic : ProfileBase
{
    public ProfileBasic()
    {
    }

    public ProfileBasic(IConvertProfile profile)
    {
        AccountId = profile.AccountId;
        Nickname = profile.Nickname;
        UserState = profile.UserState;
    }

    [Key(1)]
    public string? Nickname { get; set; }

    [Key(2)]
    public UserState? UserState { get; set; }
}

/// <summary>The sender and the receiver of a message between two players.</summary>
public abstract class ProfileFromTo<T>
{
    public T? From { get; set; }

    public T? To { get; set; }
}

/// <summary>An account with its presence, as a profile source.</summary>
public class AccountState : IConvertProfile
{
    public Rdb.Account? Account { get; set; }

    public UserState? UserState { get; set; }

    public uint AccountId => Account?.AccountId ?? 0;

    public string? Nickname => Account?.Nickname;
}

/// <summary>Server-side model of a login.</summary>
public class LoginModel
{
    public Rdb.Account? Account { get; set; }
}

/// <summary>Server-side model of a mail's text.</summary>
public class MailBodyModel
{
    public string? Title { get; set; }

    public string? Message { get; set; }

    public bool IsValid() => !string.IsNullOrEmpty(Title);

    public bool IsEmpty() => !IsValid();

    public MailBodyModel? CheckEmpty() => IsValid() ? this : null;
}
