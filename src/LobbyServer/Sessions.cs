using System.Security.Cryptography;
using System.Text;
using Zor.LobbyServer.Storage;

namespace Zor.LobbyServer;

/// <summary>
/// Session tokens: 32 random bytes, handed to the client once and kept only as their SHA-256 hash. A token stays valid
/// for <see cref="Lifetime"/> after it is issued, across refreshes (an older token is not revoked by a newer one) and
/// restarts.
/// </summary>
public static class Sessions
{
    /// <summary>Longer than the client's 10800 s limit, so that a client never holds a token the server dropped.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(6);

    public static string Issue(AccountStore store, uint accountId, DateTime utcNow)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        store.AddSession(Hash(token), accountId, utcNow + Lifetime, utcNow);
        return token;
    }

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
