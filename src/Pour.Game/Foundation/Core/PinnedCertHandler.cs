using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Pour.Engine.Net;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Trusts a server whose certificate either passes the platform's chain check or carries one of
/// the known public keys (hexadecimal DER of the RSA key, compared without case or surrounding
/// blanks), so a pinned server keeps working with a certificate of its own making.
/// </summary>
public sealed class PinnedCertHandler : CertificateHandler
{
    public readonly string[] PUB_KEYS;

    public PinnedCertHandler() : this(ServerLinks.Current.PinnedPublicKeys) { }

    public PinnedCertHandler(IEnumerable<string> keys)
    {
        var list = new List<string>();
        foreach (var key in keys) if (!string.IsNullOrWhiteSpace(key)) list.Add(key);
        PUB_KEYS = list.ToArray();
    }

    public override bool ValidateCertificate(byte[] certificateData) =>
        base.ValidateCertificate(certificateData) || MatchesPin(certificateData);

    /// <summary>Whether the certificate's public key is one of the pins.</summary>
    public bool MatchesPin(byte[] certificateData)
    {
        string key;
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            key = certificate.GetPublicKeyString().ToLowerInvariant();
        }
        catch (CryptographicException)
        {
            return false;
        }
        foreach (var pin in PUB_KEYS)
            if (pin.Trim().ToLowerInvariant() == key) return true;
        return false;
    }
}
