/*
 * Checks a texture's life and its pixels: the reference count that frees the buffer at zero, a
 * round trip through PNG, and the single texel that stands in for data that can't be used. The
 * class is in the "engine" collection, so it does not run beside other tests there that use the
 * same static log event and white texture.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Rendering;

[Collection("engine")]
public class TextureTests
{
    [Fact]
    public void TextureUnloadsWhenItsLastReferenceIsReleased()
    {
        // A new texture already holds one reference: 1 + 2 retains - 2 releases leaves 1, and the
        // next release unloads it.
        var t = SceneFixture.Flat(2, 2, Color.White);
        t.Retain();
        t.Retain();
        t.Release();
        t.Release();
        Assert.False(t.IsUnloaded);
        Assert.Equal(1, t.ReferenceCount);
        t.Release();
        Assert.True(t.IsUnloaded);
        Assert.Equal(0, t.Pixels.Length);
        t.Release(); // one too many is harmless
        // Unloading is final: a later retain neither brings the pixels back nor lifts the count
        // from 0.
        t.Retain();
        Assert.True(t.IsUnloaded);
        Assert.Equal(0, t.ReferenceCount);
    }

    [Fact]
    public void SharedWhiteTextureSurvivesReleases()
    {
        Texture.White.Release();
        Texture.White.Release();
        Assert.False(Texture.White.IsUnloaded);
    }

    [Fact]
    public void PixelsRoundTripThroughPngAndUpdates()
    {
        // Four RGBA texels. The last has zero alpha but must keep its 10, 20, 30, so saving may
        // not premultiply.
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 0 };
        var t = Texture.FromPixels(2, 2, pixels, "quad");
        string path = Path.Combine(VirtualDisplay.ScreensDir, "texture-roundtrip.png");
        Assert.True(t.SavePng(path));

        var loaded = Texture.LoadFile(path);
        Assert.Equal(2, loaded.Width);
        Assert.Equal(pixels, loaded.Pixels.ToArray());

        loaded.SetPixels(1, 1, new byte[] { 1, 2, 3, 4 });
        Assert.Equal(Color.FromBytes(1, 2, 3, 4), loaded.GetPixel(0, 0));
        // The update shrank the texture to 1 x 1, so x = 1 is now outside it and reads as clear.
        Assert.Equal(Color.Clear, loaded.GetPixel(1, 0));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void BadImageDataGivesABlankTexelAndALogLine(byte[] data)
    {
        var lines = new List<string>();
        Action<LogLevel, string> hook = (level, message) => { if (level == LogLevel.Error) lines.Add(message); };
        Log.MessageLogged += hook;
        try
        {
            var t = Texture.Load(data, "broken");
            Assert.Equal(1, t.Width);
            Assert.Equal(Color.Clear, t.GetPixel(0, 0));
        }
        finally { Log.MessageLogged -= hook; }
        Assert.Single(lines);
        Assert.Contains("broken", lines[0]);
    }

    [Fact]
    public void ShortPixelBufferGivesABlankTexel()
    {
        // 4 x 4 pixels need 64 bytes, and only 10 are given.
        var t = Texture.FromPixels(4, 4, new byte[10], "short");
        Assert.Equal(1, t.Width);
        Assert.Equal(1, t.Height);
    }
}
