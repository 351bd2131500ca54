/*
 * Checks where the bundle key comes from and how it is applied, from the settings sources down to
 * an encrypted download. Encrypt is the counterpart of MgrBundleDownload.Decrypt, so both must
 * shape the key text in the same way. Settings are read afresh by FromEnvironment or replaced
 * through BundleSettings.Current, which the download uses for its key.
 */
using System.Security.Cryptography;
using System.Text;
using Pour.Engine.Assets;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

public sealed class EncryptedBundleTests : IDisposable
{
    private readonly BundleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Pads the text with spaces to 32 characters and takes the first 32 bytes of its UTF-8 form.
    /// Since each character gives at least one byte, the slice cannot run short: "short key" has 9
    /// characters and gains 23 spaces.
    /// </summary>
    private static byte[] Encrypt(byte[] plain, string keyText)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(keyText.PadRight(32))[..32];
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    [Fact]
    public void TheKeyIsASettingOfTheShippedFormThatTheFileAndThenTheEnvironmentReplace()
    {
        Assert.Equal(32, BundleSettings.DEFAULT_AES_KEY.Length);
        Assert.Equal(16, BundleSettings.DEFAULT_IV.Length);
        Assert.Equal(BundleSettings.DEFAULT_AES_KEY, BundleSettings.FromEnvironment().AesKey);

        Directory.CreateDirectory(world.DataDir);
        string file = Path.Combine(world.DataDir, BundleSettings.SETTINGS_FILE);
        File.WriteAllText(file, "{\"AesKey\": \"file key\", \"MaxDownloadBytes\": 5000}");
        Assert.Equal(("file key", 5000L), (BundleSettings.FromEnvironment().AesKey, BundleSettings.FromEnvironment().MaxDownloadBytes));
        Environment.SetEnvironmentVariable("POUR_BUNDLE_KEY", "another key");
        // The file still says "file key" at this point, so the result shows that the variable
        // wins. It is cleared even after a failed assertion, because it belongs to the whole
        // process and would reach other tests.
        try { Assert.Equal("another key", BundleSettings.FromEnvironment().AesKey); }
        finally { Environment.SetEnvironmentVariable("POUR_BUNDLE_KEY", null); }

        File.WriteAllText(file, "{ broken");
        // Broken JSON gives the defaults and a log line, not an exception.
        Assert.Equal(BundleSettings.DEFAULT_AES_KEY, BundleSettings.FromEnvironment().AesKey);
        Assert.True(world.Game.Logged("bundle-settings.json is unreadable"));
    }

    [Theory]
    [InlineData("short key")]                                   // padded with spaces
    [InlineData("a key text that is longer than thirty-two characters")] // first 32 bytes
    public void DecryptUsesThePaddedOrCutKeyText(string key)
    {
        // These 32 bytes fill two AES blocks exactly, so PKCS7 adds a third block that Decrypt
        // must strip.
        byte[] plain = Encoding.UTF8.GetBytes("bundle data of any length at all");
        Assert.Equal(plain, MgrBundleDownload.Decrypt(Encrypt(plain, key), key));
    }

    [Fact]
    public void AnEncryptedDownloadIsDecryptedWithTheConfiguredKeyAndAWrongKeyFails()
    {
        // The encrypted form carries the bundle data without the file prefix, and the bytes
        // callback later gets that same decrypted data.
        byte[] data = TestBundles.Data("secret");
        world.Server.Serve("enc.hd", Encrypt(data, BundleSettings.Current.AesKey));
        AssetBundle? bundle = null;
        byte[]? bytes = null;
        MgrBundleDownload.Instance.LoadAES(world.Server.Url + "enc.hd", false, b => bundle = b, d => bytes = d);
        Assert.True(world.RunUntil(() => bundle != null));
        Assert.Equal("secret", bundle!.Sprites[0].Name);
        Assert.Equal(data, bytes);

        // The server still returns the same encrypted file; only the key differs.
        BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true, AesKey = "not the key" };
        bool failed = false;
        MgrBundleDownload.Instance.LoadAES(world.Server.Url + "enc.hd", false, null, null, () => failed = true);
        Assert.True(world.RunUntil(() => failed));
        Assert.True(world.Game.Logged("cannot decrypt"));
    }
}
