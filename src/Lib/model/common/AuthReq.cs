using Lib.Zor.EnumType;
using MessagePack;

namespace Lib.Zor.Model.Common;

/// <summary>The sign-in identity of a login request.</summary>
[MessagePackObject]
public class AuthReq
{
    public AuthReq()
    {
    }

    /// <summary>The reader builds identities through this, so a short array reads as a <see cref="AuthType.Vantor"/> identity.</summary>
    [SerializationConstructor]
    public AuthReq(string? authId)
    {
        AuthId = authId;
        AuthType = AuthType.Vantor;
    }

    /// <summary>Decimal text of the publisher platform's player id.</summary>
    [Key(0)]
    public string? AuthId { get; set; }

    [Key(1)]
    public AuthType AuthType { get; set; }

    /// <summary>Whole hours of the device's offset from UTC.</summary>
    [Key(2)]
    public sbyte TimeOffset { get; set; }

    [Key(3)]
    public string? Country { get; set; }

    public bool Equals(AuthReq? other) =>
        other is not null
        && AuthType == other.AuthType
        && string.Equals(AuthId, other.AuthId, StringComparison.InvariantCultureIgnoreCase);

    public override string ToString() => string.Format("{0} / {1}", AuthType, AuthId);
}
