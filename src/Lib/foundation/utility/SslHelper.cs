using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Lib.Common.Utility;

public static class SslHelper
{
    /// <summary>Accepts a server certificate only when the platform's validation found nothing wrong.</summary>
    public static bool CheckServerCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors) =>
        sslPolicyErrors == SslPolicyErrors.None;
}
