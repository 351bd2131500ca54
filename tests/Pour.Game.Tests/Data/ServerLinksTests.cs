/*
 * Checks where ServerLinks takes its addresses, time-out and answer cap from, and when
 * PinnedCertHandler accepts a server certificate. Some tests call ServerLinks.Read with their own
 * environment lookup and settings text; others use the static links, which follow the settings
 * file in the data folder and the overrides set in code. The static links are shared state, so
 * they are reset before each test. The certificate tests work on a self-signed certificate made on
 * the spot and on a root from the machine's trust store.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Pour.Engine.Net;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class ServerLinksTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host has already pointed the
    /// links at its closed port when Reset undoes that.
    /// </summary>
    private readonly GameTestHost game = new();

    /// <summary>The links as a plain start reads them, without the closed port the test host points them at.</summary>
    public ServerLinksTests() => ServerLinks.Reset();

    public void Dispose() => game.Dispose();

    /// <summary>env and file are "name=value" lists; the event server's primary base is checked.</summary>
    [Theory]
    [InlineData("", "", "https://events.pour.example")]
    [InlineData("POUR_SERVER_BASE=http://127.0.0.1:9000/", "", "http://127.0.0.1:9000")]
    [InlineData("POUR_SERVER_BASE=http://127.0.0.1:9000", "EventBase=https://file.example", "https://file.example")]
    [InlineData("POUR_EVENT_BASE=https://env.example", "EventBase=https://file.example", "https://env.example")]
    [InlineData("", "ServerBase=https://shared.example", "https://shared.example")]
    [InlineData("POUR_EVENT_BASE=http://plain.example", "", "https://events.pour.example")]
    [InlineData("POUR_EVENT_BASE=not an address", "", "https://events.pour.example")]
    [InlineData("POUR_EVENT_BASE=https://a.example/?x=1", "", "https://events.pour.example")]
    public void EachBaseComesFromTheFirstSourceThatGivesASafeAddress(string env, string file, string expected)
    {
        // The link's own name goes before the shared base, even across sources: EventBase in the
        // file beats POUR_SERVER_BASE in the environment, while POUR_EVENT_BASE beats EventBase.
        // Plain http to another machine, text that is no address and an address with a query are
        // passed over, which leaves the default. A trailing slash is cut off.
        var links = ServerLinks.Read(name => Pairs(env).GetValueOrDefault(name), SettingsJson(file));
        Assert.Equal(expected, links.Base(ServerLinks.EVENT_BASE));
    }

    [Fact]
    public void LinksFollowTheSettingsFileInTheDataFolderAndOverridesWin()
    {
        File.WriteAllText(Path.Combine(AppPaths.EnsureDataDir(), ServerLinks.SETTINGS_FILE),
            "{\"ServerBase\": \"http://localhost:8080\", \"CrashBase\": \"https://crash.test.example\", \"HttpTimeoutSeconds\": 2.5}");
        // Makes the static links read the settings file that was just written.
        ServerLinks.Reset();
        Assert.Equal("http://localhost:8080/register", ServerLinks.LoginLink_1);
        Assert.Equal("http://localhost:8080/config", ServerLinks.ConfVersionLink_2);
        Assert.Equal("https://crash.test.example/crash/report", ServerLinks.CrashLink_1);
        // CrashBase moves only the first crash link; the second still follows ServerBase.
        Assert.Equal("http://localhost:8080/crash/report", ServerLinks.CrashLink_2);
        Assert.Equal("http://localhost:8080/privacypolicy.html", ServerLinks.PrivacyLink);
        Assert.Equal(2.5f, ServerLinks.Current.TimeoutSeconds);

        // Takes effect without a Reset and wins over the ServerBase of the file.
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, "https://cli.example");
        Assert.Equal("https://cli.example/func", ServerLinks.LogEventLink_2);
    }

    [Theory]
    [InlineData("{\"HttpTimeoutSeconds\": \"soon\"}", 15f, "is not a number of seconds")]
    [InlineData("{\"HttpTimeoutSeconds\": -1}", 15f, "is not a number of seconds")]
    [InlineData("{broken", 15f, "is broken")]
    [InlineData("[1]", 15f, "is broken")]
    public void BadSettingsAreLoggedAndTheDefaultsStay(string file, float timeout, string logged)
    {
        // The lookup gives nothing, so only the file could change a value. "[1]" is valid JSON but
        // not an object, and counts as broken too.
        var links = ServerLinks.Read(_ => null, file);
        Assert.Equal(timeout, links.TimeoutSeconds);
        Assert.Equal("https://events.pour.example", links.Base(ServerLinks.EVENT_BASE));
        Assert.True(game.Logged(logged));
    }

    [Theory]
    [InlineData(null, 16L * 1024 * 1024, false)]
    [InlineData("1048576", 1048576L, false)]
    [InlineData("0", 16L * 1024 * 1024, true)]
    [InlineData("-5", 16L * 1024 * 1024, true)]
    [InlineData("lots", 16L * 1024 * 1024, true)]
    [InlineData("1e9", 16L * 1024 * 1024, true)]
    public void TheAnswerCapIsASettingWithASaneDefault(string? value, long expected, bool warned)
    {
        // An unset value gives the default of 16 MiB (16777216 bytes) without a warning. Zero,
        // negative numbers and text give the same default with one, and so does "1e9", because
        // exponent form is not read as a byte count.
        var links = ServerLinks.Read(name => name == "POUR_HTTP_MAX_RESPONSE_BYTES" ? value : null, null);
        Assert.Equal(expected, links.MaxResponseBytes);
        Assert.Equal(warned, game.Logged("is not a number of bytes"));
    }

    [Fact]
    public void APinMatchesItsKeyWrittenInAnyCaseWithBlanks()
    {
        using var certificate = SelfMade();
        string key = certificate.GetPublicKeyString();
        // A 2048-bit RSA public key takes 270 bytes in its DER form with the usual exponent 65537,
        // and two hex digits a byte make 540.
        Assert.Equal(540, key.Length);
        Assert.True(new PinnedCertHandler(new[] { "  " + key.ToLowerInvariant() + "\n" }).MatchesPin(certificate.RawData));
        Assert.False(new PinnedCertHandler(new[] { new string('0', 540) }).MatchesPin(certificate.RawData));
        // Three bytes that are no certificate must give false, not an exception.
        Assert.False(new PinnedCertHandler(new[] { key }).MatchesPin(new byte[] { 1, 2, 3 }));
    }

    /// <summary>Either a chain to a trusted root or the pin is enough; a self-made, unpinned certificate is refused.</summary>
    [Fact]
    public void ACertificateIsAcceptedWhenTheChainChecksOutOrThePinMatches()
    {
        using var selfMade = SelfMade();
        // The two handlers differ only in their pin, so their different answers for the same
        // certificate come from the pin alone.
        var pinned = new PinnedCertHandler(new[] { selfMade.GetPublicKeyString() });
        var otherPin = new PinnedCertHandler(new[] { new string('0', 540) });
        Assert.True(pinned.ValidateCertificate(selfMade.RawData));
        Assert.False(otherPin.ValidateCertificate(selfMade.RawData));

        // Here the pin belongs to another key, so the chain has to be enough by itself.
        byte[] trusted = TrustedRoot();
        Assert.True(otherPin.ValidateCertificate(trusted));
    }

    /// <summary>
    /// The caller disposes the certificate. The RSA key can go at the end of this method because
    /// the tests use only the public key and the raw bytes.
    /// </summary>
    private static X509Certificate2 SelfMade()
    {
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=pinned.example", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    /// <summary>A root of the machine's trust store that is valid today: its chain is itself.</summary>
    private static byte[] TrustedRoot()
    {
        using var store = new X509Store(StoreName.Root, StoreLocation.LocalMachine);
        store.Open(OpenFlags.ReadOnly);
        foreach (var root in store.Certificates)
        {
            // NotBefore and NotAfter are local times, hence DateTime.Now. A store can hold expired
            // or otherwise unusable roots, so the chain check has to pass here before the root
            // serves as the trusted example.
            if (root.NotBefore < DateTime.Now && root.NotAfter > DateTime.Now.AddYears(1) && CertificateHandler.ChainIsTrusted(root.RawData))
                return root.RawData;
        }
        throw new InvalidOperationException("the machine's trust store holds no usable root (install ca-certificates)");
    }

    private static Dictionary<string, string> Pairs(string list)
    {
        var map = new Dictionary<string, string>();
        foreach (var pair in list.Split(';', StringSplitOptions.RemoveEmptyEntries))
            map[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        return map;
    }

    /// <summary>
    /// An empty list becomes null, meaning no settings text at all, and not an empty JSON object.
    /// </summary>
    private static string? SettingsJson(string list)
    {
        var map = Pairs(list);
        return map.Count == 0 ? null : System.Text.Json.JsonSerializer.Serialize(map);
    }
}
