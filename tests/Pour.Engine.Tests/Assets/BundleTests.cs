/*
 * Checks that sprites written by BundleWriter come back unchanged, and that unreadable data is
 * refused with a logged problem instead of an exception. A bundle is read along two routes:
 * TryOpen takes a path and the offset where the data begins, while TryLoad takes bytes whose
 * prefix is already gone. The tests send the same content down both routes and expect the same
 * outcome. BundleFixtures builds the input and collects the log lines.
 */
using Pour.Engine.Assets;

namespace Pour.Engine.Tests.Assets;

[Collection("engine")]
public class BundleTests
{
    [Fact]
    public void BundleKeepsAssetOrderAndSpriteDataThroughFileAndBytes()
    {
        var writer = BundleFixtures.ThreeSprites();
        string path = Path.Combine(Path.GetTempPath(), $"pour-bundle-{Guid.NewGuid():N}.hd");
        writer.WriteFile(path);
        try
        {
            Assert.True(BundleFormat.HasPrefix(File.ReadAllBytes(path)));
            Assert.True(AssetBundle.TryOpen(path, BundleFormat.PrefixLength, out var fromFile));
            Assert.True(AssetBundle.TryLoad(BundleFormat.StripPrefix(File.ReadAllBytes(path)), out var fromBytes));
            foreach (var bundle in new[] { fromFile!, fromBytes! })
            {
                // The order matters as well as the names, because the lines below fetch sprites by
                // index.
                Assert.Equal(new[] { "mask", "border", "cap" }, bundle.Sprites.Select(s => s.Name));
                var cap = bundle[2];
                Assert.Equal((3, 2, 0.7f, 0.5f), (cap.Width, cap.Height, cap.PivotX, cap.PivotY));
                // The fixture passes 1, 2, 3, 4, so this fixes the argument order as left, bottom,
                // right, top.
                Assert.Equal((1f, 2f, 3f, 4f), (cap.BorderLeft, cap.BorderBottom, cap.BorderRight, cap.BorderTop));
                Assert.True(cap.IsSliced);
                Assert.Equal(50f, bundle[1].PixelsPerUnit);
                Assert.Equal(BundleFixtures.Png(4, 8), bundle[0].Png);
                Assert.Same(bundle[1], bundle.Find("border"));
            }
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Two separate writers are built, so the bytes match only while the output depends on nothing
    /// but the sprites.
    /// </summary>
    [Fact]
    public void SameSpritesGiveSameBytes() =>
        Assert.Equal(BundleFixtures.ThreeSprites().ToFileBytes(), BundleFixtures.ThreeSprites().ToFileBytes());

    /// <summary>
    /// The first item of a row names the case and becomes the assertion message. In "missing entry"
    /// the manifest asks for b.png while the archive holds a.png.
    /// </summary>
    public static IEnumerable<object[]> BadData() => new[]
    {
        new object[] { "empty", Array.Empty<byte>() },
        new object[] { "garbage", Enumerable.Range(0, 500).Select(i => (byte)(i * 37)).ToArray() },
        new object[] { "truncated", BundleFixtures.ThreeSprites().ToBundleData()[..300] },
        new object[] { "wrong magic", BundleFixtures.Archive(BundleFixtures.Manifest(magic: "NOTPOUR!")) },
        new object[] { "newer version", BundleFixtures.Archive(BundleFixtures.Manifest(version: 99)) },
        new object[] { "broken manifest", BundleFixtures.Archive("{\"magic\": \"POURBNDL\", ") },
        new object[] { "missing entry", BundleFixtures.Archive(BundleFixtures.Manifest(file: "b.png")) },
        new object[] { "entry not a PNG", BundleFixtures.Archive(BundleFixtures.Manifest(), new byte[] { 1, 2, 3 }) },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void BadBundleDataFailsWithALogLine(string what, byte[] data)
    {
        AssetBundle? fromBytes = null, fromFile = null;
        // Both start as true, the opposite of what is expected, so a call that never ran would
        // fail the test.
        bool loaded = true, opened = true;
        string path = Path.Combine(Path.GetTempPath(), $"pour-bad-{Guid.NewGuid():N}.hd");
        // The file gets a proper prefix, so what TryOpen rejects is the data behind it.
        File.WriteAllBytes(path, BundleFormat.Prefix().Concat(data).ToArray());
        try
        {
            var problems = BundleFixtures.Problems(() =>
            {
                loaded = AssetBundle.TryLoad(data, out fromBytes);
                opened = AssetBundle.TryOpen(path, BundleFormat.PrefixLength, out fromFile);
            });
            Assert.False(loaded, what);
            Assert.False(opened, what);
            Assert.Null(fromBytes);
            Assert.Null(fromFile);
            // One line comes from each call, in call order, so problems[1] belongs to TryOpen and
            // has to name the file.
            Assert.Equal(2, problems.Count);
            Assert.Contains(path, problems[1]);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void MissingFileOrOffsetPastTheEndFailsWithALogLine()
    {
        string missing = Path.Combine(Path.GetTempPath(), $"pour-missing-{Guid.NewGuid():N}.hd");
        var problems = BundleFixtures.Problems(() =>
        {
            Assert.False(AssetBundle.TryOpen(missing, 10, out _));
            // The test assembly is a file that surely exists, which leaves the offset as the sole
            // reason to fail.
            Assert.False(AssetBundle.TryOpen(typeof(BundleTests).Assembly.Location, long.MaxValue, out _));
        });
        Assert.Equal(2, problems.Count);
    }
}
