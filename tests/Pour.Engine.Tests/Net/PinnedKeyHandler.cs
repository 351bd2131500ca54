/*
 * Adds a pinned public key to the standard certificate check, and can be told to throw so tests
 * can see how a request treats a failing handler.
 */
using System.Security.Cryptography.X509Certificates;
using Pour.Engine.Net;

namespace Pour.Engine.Tests.Net;

/// <summary>Trusts what the base check trusts, or a certificate carrying one known public key.</summary>
public sealed class PinnedKeyHandler : CertificateHandler
{
    private readonly byte[]? pinnedKey;
    private readonly bool fail;

    public PinnedKeyHandler(byte[]? pinnedKey, bool fail = false)
    {
        this.pinnedKey = pinnedKey;
        this.fail = fail;
    }

    public override bool ValidateCertificate(byte[] certificateData)
    {
        if (fail) throw new InvalidOperationException("broken handler");
        // The base check comes first, so the pin only widens what is accepted; with a null pin its
        // verdict is final.
        if (base.ValidateCertificate(certificateData)) return true;
        using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
        // Compares the whole encoded key, length included, not the certificate, so another
        // certificate with the same key also passes.
        return pinnedKey != null && certificate.GetPublicKey().AsSpan().SequenceEqual(pinnedKey);
    }
}
