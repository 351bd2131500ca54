using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Pour.Engine.Net;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Pins a server to known public keys (hexadecimal DER of the RSA key, compared without case or
/// surrounding blanks). A pin narrows trust, it never widens it: the certificate must also pass
/// the platform's chain check, so a self-made certificate with a copied key is still refused.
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
        base.ValidateCertificate(certificateData) && MatchesPin(certificateData);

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
