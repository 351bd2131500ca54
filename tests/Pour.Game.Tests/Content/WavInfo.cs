/*
 * Reads a WAV file's header values, data length and loudest sample, so that tests can check a
 * sound file without playing it. Read walks the chunks in file order and returns at the first
 * "data" chunk, which has to follow "fmt "; Seconds is then worked out from the stored values.
 */
namespace Pour.Game.Tests.Content;

/// <summary>What a test needs to know of a PCM WAV file, read chunk by chunk.</summary>
public sealed record WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, int DataBytes, double PeakLevel)
{
    /// <summary>
    /// 88200 data bytes at 44100 Hz, mono, 16 bits give 88200 / 88200 = 1 second.
    /// </summary>
    public double Seconds => DataBytes / (double)(SampleRate * Channels * BitsPerSample / 8);

    /// <summary>Reads the header chunks and the 16-bit samples; throws on anything that is not a RIFF WAVE file.</summary>
    public static WavInfo Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (Tag(r) != "RIFF") throw new InvalidDataException("not RIFF");
        // The RIFF size leaves out the tag and the size field themselves, 8 bytes together.
        if (r.ReadInt32() != bytes.Length - 8) throw new InvalidDataException("RIFF size does not match the file");
        if (Tag(r) != "WAVE") throw new InvalidDataException("not WAVE");

        int format = 0, channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position + 8 <= bytes.Length)
        {
            string id = Tag(r);
            int size = r.ReadInt32();
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            long next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
            }
            else if (id == "data")
            {
                if (format == 0) throw new InvalidDataException("data before fmt");
                if (r.BaseStream.Position + size > bytes.Length) throw new InvalidDataException("data runs past the file");
                int peak = 0;
                // Widened to int first, since Math.Abs throws on the short -32768. With other bit
                // depths the loop never runs and the peak stays 0.
                for (int i = 0; i < size / 2 && bits == 16; i++) peak = Math.Max(peak, Math.Abs((int)r.ReadInt16()));
                return new WavInfo(format, channels, rate, bits, size, peak / 32768.0);
            }
            r.BaseStream.Position = next;
        }
        throw new InvalidDataException("no data chunk");
    }

    private static string Tag(BinaryReader r) => new(r.ReadChars(4));
}
