using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pour.Engine.Net;

/// <summary>
/// An optional extra say over a server's certificate for requests that attach one. Requests
/// without a handler use the platform's checks alone. A handler may trust a certificate the
/// platform's chain check refuses (a pinned key, say), but a certificate issued for another host
/// is refused whatever the handler says. Called on a worker thread.
/// </summary>
public class CertificateHandler
{
    /// <summary>The base check: the certificate chains to a root the system trusts.</summary>
    public virtual bool ValidateCertificate(byte[] certificateData) => ChainIsTrusted(certificateData);

    public static bool ChainIsTrusted(byte[] certificateData)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            using var chain = new X509Chain();
            return chain.Build(certificate);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
