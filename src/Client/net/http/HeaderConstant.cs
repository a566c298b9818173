namespace Lib.Common.Constant;

public static class HeaderConstant
{
    public const string AcceptHeader = "Accept";
    public const string ContentTypeHeader = "Content-Type";
    public const string VersionHeader = "version";
    public const string Authorization = "Authorization";
    public const string Bearer = "Bearer";
    public const string TokenHeader = "token";

    /// <summary>Marks every attempt of one request alike, so that the server can tell a resend from a new request.</summary>
    public const string IdempotencyKey = "Idempotency-Key";

    public static class ContentType
    {
        public const string Json = "application/json";
        public const string MessagePack = "application/x-msgpack";
    }
}
