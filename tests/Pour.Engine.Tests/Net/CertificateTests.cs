/*
 * Serves one fixed answer behind a self-signed certificate and checks which certificate handlers
 * let a request read it. The server presents the certificate made for this test object, and each
 * case gives the request another handler before sending it. Frames are then stepped by hand until
 * the request is done, since its end is delivered during a step.
 */
using System.Diagnostics;
using IPAddress = System.Net.IPAddress;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Pour.Engine.Hosting;
using Pour.Engine.Net;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Net;

[Collection("engine")]
public sealed class CertificateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly X509Certificate2 selfSigned = MakeSelfSigned();
    private readonly LoopbackServer server;

    /// <summary>
    /// The server is made here and not in a field initializer because it needs the certificate,
    /// which an initializer cannot read from another instance field.
    /// </summary>
    public CertificateTests() => server = new LoopbackServer(_ => LoopbackServer.Answer(200, "secret"), selfSigned);

    public void Dispose()
    {
        server.Dispose();
        selfSigned.Dispose();
    }

    /// <summary>A certificate for 127.0.0.1 that no system root vouches for.</summary>
    private static X509Certificate2 MakeSelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // The validity runs from a day ago to a day ahead, so the dates are no reason for a
        // refusal.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The Pfx bytes carry the private key too, so the loaded copy can still serve after the
        // two local objects are disposed.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    public static TheoryData<string, bool> Handlers => new()
    {
        { "none", false }, { "base", false }, { "other key", false }, { "broken", false }, { "pinned", true },
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void AnUntrustedCertificateIsRefusedUnlessAHandlerPinsItsKey(string handler, bool answered)
    {
        var request = WebRequest.Get(server.Url).SetTimeout(5);
        // "other key" passes a well-formed RSA key in the same encoding GetPublicKey gives, so
        // only the key's value differs. "broken" throws from inside the check, which must count as
        // a refusal.
        request.CertificateHandler = handler switch
        {
            "none" => null,
            "base" => new CertificateHandler(),
            "other key" => new PinnedKeyHandler(RSA.Create(2048).ExportRSAPublicKey()),
            "broken" => new PinnedKeyHandler(null, fail: true),
            _ => new PinnedKeyHandler(selfSigned.GetPublicKey()),
        };
        request.Send();
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(5)) host.Step();

        Assert.True(request.IsDone);
        // A refusal leaves code 0 and no text: the request ends without any part of the answer.
        Assert.Equal(answered ? 200 : 0, request.ResponseCode);
        Assert.Equal(answered ? "secret" : "", request.Text);
    }
}
