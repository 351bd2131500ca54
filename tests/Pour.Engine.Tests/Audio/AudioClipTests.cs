/*
 * Checks how AudioClip and AudioFormat work out a sound's length from its bytes, and what happens
 * when they can't. WAV input comes from AudioFormat.MakeWav, while the Ogg stream is put together
 * by hand from OggPage and VorbisIdentification. The results are compared to three decimals
 * because lengths are floats.
 */
using System.Buffers.Binary;
using System.Text;
using Pour.Engine.Audio;
using Pour.Engine.Core;

namespace Pour.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0.5f, 22050, 1)]
    [InlineData(1.25f, 44100, 2)]
    [InlineData(0.1f, 8000, 1)]
    public void WavLengthComesFromTheHeader(float seconds, int rate, int channels)
    {
        var clip = AudioClip.Load(AudioFormat.MakeWav(seconds, rate, channels), "tone", ".wav");
        Assert.Equal(seconds, clip.Length, 3);
    }

    [Fact]
    public void TruncatedWavIsAsLongAsTheSamplesItHas()
    {
        var full = AudioFormat.MakeWav(1f, 10000);
        var cut = full.AsSpan(0, 44 + 10000).ToArray(); // header still claims 20000 bytes of samples
        // The 10000 bytes left are 5000 two-byte samples, and at 10000 a second they last 0.5 s,
        // not the 1 s the header claims.
        Assert.True(AudioFormat.TryReadWavLength(cut, out float seconds));
        Assert.Equal(0.5f, seconds, 3);
    }

    [Fact]
    public void OggLengthIsTheLastGranuleOverTheRate()
    {
        var ogg = new List<byte>();
        ogg.AddRange(OggPage(granule: 0, VorbisIdentification(44100)));
        ogg.AddRange(OggPage(granule: 44100, new byte[20]));
        // 88200 + 22050 is 110250 samples, and 110250 / 44100 gives 2.5 s. Adding up the pages'
        // granules would give a longer time, as a granule is already a running total.
        ogg.AddRange(OggPage(granule: 88200 + 22050, new byte[20]));
        var clip = AudioClip.Load(ogg.ToArray(), "music", ".ogg");
        Assert.Equal(2.5f, clip.Length, 3);
    }

    [Theory]
    [InlineData(".wav")]
    [InlineData(".ogg")]
    public void UnreadableDataGivesASilentClipAndALogLine(string extension)
    {
        var errors = new List<string>();
        Action<LogLevel, string> hook = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Log.MessageLogged += hook;
        try
        {
            // The text has RIFF and WAVE in the right places but no chunks after them, so it gets
            // past a check of those marks alone. As Ogg it lacks the OggS mark.
            var clip = AudioClip.Load(Encoding.ASCII.GetBytes("RIFF....WAVEjunk but not a header"), "junk", extension);
            Assert.Equal(0, clip.Length);
            Assert.True(clip.IsEmpty);
        }
        finally { Log.MessageLogged -= hook; }
        Assert.Single(errors);
    }

    private static byte[] VorbisIdentification(uint rate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(packet, 1);
        packet[11] = 2; // channels
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), rate);
        return packet;
    }

    /// <summary>
    /// Builds a page with one segment, so the packet must stay under 255 bytes to fit a single
    /// length byte. Fields not set here, the checksum among them, stay zero.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
