/*
 * Exercises the shared helpers for checksums, text packing, weighted choice, file writing, object
 * pooling and hiding scene objects, mostly at their edges. Bad input is expected to come back as
 * an empty or false result, in some cases with a log line, instead of an exception, so many
 * assertions look at the return value and at the lines GameTestHost captured. Each case has its
 * own host and its own temporary folder, removed in Dispose.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class HelperTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Only a path at this point; the folder appears when a test writes into it, which is why
    /// Dispose checks that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pour-util-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        game.Dispose();
    }

    private sealed class Item : Behaviour
    {
    }

    [Fact]
    public void Crc32OfTheCheckString()
    {
        var bytes = Encoding.ASCII.GetBytes("123456789");
        Assert.Equal(0xCBF43926u, Crc32.Compute(bytes));
        // The checksum can be computed in pieces: the result of the first four bytes is passed in
        // as the start value for the other five, with 0 starting a new run.
        uint half = Crc32.Update(0, bytes, 0, 4);
        Assert.Equal(0xCBF43926u, Crc32.Update(half, bytes, 4, 5));
    }

    [Theory]
    [InlineData("  level 12 cleared  ", "level 12 cleared")]
    [InlineData("Ünïcødé ボトル مرحبا", "Ünïcødé ボトル مرحبا")]
    [InlineData("     ", "")]
    public void PackRoundTripsTrimmedTextInAnyLanguage(string text, string expected)
    {
        var packed = PackUtil.PackRandom(text);
        Assert.Equal(PackUtil.FORM_MARKER, packed[1]);
        // Bytes 2 and 3 hold the payload length without the header, high byte first: 300 bytes
        // would be stored as 1 and 44.
        Assert.Equal(packed.Length - PackUtil.HEADER_LENGTH, (packed[2] << 8) | packed[3]);
        Assert.Equal(expected, PackUtil.UnpackBytes(packed));
        // Only the form byte is changed, so the rejection comes from that byte and not from
        // damaged content.
        packed[1] = 2;
        Assert.Equal("", PackUtil.UnpackBytes(packed));
    }

    [Fact]
    public void PackerTurnsBadInputIntoEmptyResults()
    {
        Assert.Empty(PackUtil.Pack("", 5));
        // The header claims 9 payload bytes but fewer follow, so the length must be checked before
        // the payload is read.
        Assert.Equal("", PackUtil.UnpackBytes(new byte[] { 1, 1, 0, 9, 0, 0, 1, 2, 3 }));
        Assert.Equal("", PackUtil.UnpackBytes(new byte[] { 1, 1, 0, 3, 0, 0, 1, 2, 3 }));
        Assert.Equal("", PackUtil.Unpack("x%%%y", 3));
        Assert.Equal("", PackUtil.InflateText(new byte[] { 0xFF, 0xFF, 0xFF }));
    }

    [Fact]
    public void GZipKeepsEveryByteOfNonAsciiText()
    {
        // The text has more UTF-8 bytes than characters, so a length counted in characters would
        // cut off its end.
        const string text = "crash: Ünïcødé ボトル";
        using var gunzip = new GZipStream(new MemoryStream(PackUtil.GZip(text)), CompressionMode.Decompress);
        using var reader = new StreamReader(gunzip, Encoding.UTF8);
        Assert.Equal(text, reader.ReadToEnd());
    }

    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 2)]
    [InlineData(new[] { 0, 7, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 2)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { -3, 4 }, 1)]
    public void WeightedRandomIndexPicksOnlyWeightedEntriesAndFallsBackToTheLast(int[] weights, int expected)
    {
        // Each row has at most one positive weight, so the random pick has a single right answer;
        // twenty rounds give a wrong pick a chance to show. Zero and negative weights are never
        // chosen, with no positive weight the last index is returned, and an empty array gives -1.
        for (int i = 0; i < 20; i++) Assert.Equal(expected, CommonUtil.WeightedRandomIndex(weights));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 0)]
    [InlineData(14, 4)]
    public void SkipHeaderDropsTheTenBytePrefix(int length, int left)
    {
        var bytes = new byte[length];
        // Each byte holds its own index, so a first remaining byte of 10 proves that exactly ten
        // were dropped.
        for (int i = 0; i < length; i++) bytes[i] = (byte)i;
        var body = CommonUtil.SkipHeader(bytes);
        Assert.Equal(left, body.Length);
        if (left > 0) Assert.Equal(10, body[0]);
    }

    /// <summary>
    /// The first row has dots in its folder names and none in its file name, so a dot can't be used
    /// to tell a file from a folder.
    /// </summary>
    [Theory]
    [InlineData("v1.2/assets.bundle/file", true)]
    [InlineData("plain/README", true)]
    [InlineData("../outside.bin", false)]
    [InlineData("/tmp/absolute.bin", false)]
    public void WriteAllBytesCreatesItsFolderAndStaysBelowIt(string relative, bool written)
    {
        Assert.Equal(written, CommonUtil.WriteAllBytes(folder, relative, new byte[] { 7 }));
        // Path.Combine returns an absolute second argument unchanged and GetFullPath resolves
        // "..", so the prefix check sees where the file would really land.
        string full = Path.GetFullPath(Path.Combine(folder, relative));
        Assert.Equal(written, File.Exists(full) && full.StartsWith(folder, StringComparison.Ordinal));
        if (!written) Assert.True(game.Logged("WriteAllBytes refused"));
    }

    [Fact]
    public void PoolReusesReleasedObjectsAndRefusesASecondRelease()
    {
        int created = 0;
        var parent = new SceneObject("pool");
        var pool = new ClonePool<Item>(parent, p => new SceneObject("item", p), onCreate: _ => created++,
            onGet: i => i.Owner.SetActive(true), onRelease: i => i.Owner.SetActive(false));
        var a = pool.Get();
        var b = pool.Get();
        Assert.True(pool.Release(a));
        Assert.True(pool.Release(b));
        // B was released after a, so a check against only the latest released object would miss
        // this.
        Assert.False(pool.Release(a));
        Assert.True(game.Logged(ClonePool<Item>.DOUBLE_RELEASE_ERROR));
        Assert.Equal((0, 2), (pool.CountActive, pool.CountInactive));

        // Had the refused release stored a twice, these two calls could return the same object.
        // The created count staying at 2 shows that both came from the pool.
        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal(2, created);
        Assert.Same(parent, first.Owner.Parent);

        pool.Adopt(null);
        Assert.True(game.Logged("object is null"));
    }

    [Fact]
    public void HidingTwiceAndShowingOncePutsTheObjectBack()
    {
        var obj = new SceneObject("panel");
        obj.Transform.LocalPosition = new Vector2(3, 4);
        SceneObjectUtil.SetVisible(obj, false);
        // The second hide must not add the offset again, or the single show below would leave the
        // panel one HIDE_OFFSET too far along x.
        SceneObjectUtil.SetVisible(obj, false);
        Assert.Equal(new Vector2(3 + SceneObjectUtil.HIDE_OFFSET, 4), obj.Transform.LocalPosition);
        SceneObjectUtil.SetVisible(obj, true);
        Assert.Equal(new Vector2(3, 4), obj.Transform.LocalPosition);
        Assert.True(obj.ActiveSelf);
    }
}
