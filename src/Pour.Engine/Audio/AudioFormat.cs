using System.Buffers.Binary;
using System.Text;

namespace Pour.Engine.Audio;

/// <summary>Reads the length of WAV and Ogg Vorbis data from its headers, with no decoder and no device.</summary>
public static class AudioFormat
{
    /// <summary>Seconds of sound in a RIFF/WAVE file; false when the header is not one.</summary>
    public static bool TryReadWavLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        if (data.Length < 12 || !Is(data, 0, "RIFF") || !Is(data, 8, "WAVE")) return false;
        int pos = 12;
        uint byteRate = 0;
        long dataSize = -1;
        while (pos + 8 <= data.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            if (Is(data, pos, "fmt ") && body + 16 <= data.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 8, 4));
            else if (Is(data, pos, "data"))
                dataSize = Math.Min(size, (long)data.Length - body); // a truncated file plays what it has
            long next = body + (long)size + (size & 1);
            if (next > int.MaxValue) break;
            pos = (int)next;
        }
        if (byteRate == 0 || dataSize < 0) return false;
        seconds = (float)(dataSize / (double)byteRate);
        return true;
    }

    /// <summary>Seconds of sound in an Ogg Vorbis file: the last page's granule position over the sample rate.</summary>
    public static bool TryReadOggLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        if (data.Length < 58 || !Is(data, 0, "OggS")) return false;
        // First page: one segment table, then the identification packet "\x01vorbis".
        int segments = data[26];
        int packet = 27 + segments;
        if (packet + 16 > data.Length || data[packet] != 1 || !Is(data, packet + 1, "vorbis")) return false;
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(packet + 12, 4));
        if (rate == 0) return false;
        for (int pos = data.Length - 14; pos >= 0; pos--)
        {
            if (data[pos] != (byte)'O' || !Is(data, pos, "OggS")) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(pos + 6, 8));
            if (granule < 0) continue;
            seconds = (float)(granule / (double)rate);
            return true;
        }
        return false;
    }

    private static bool Is(ReadOnlySpan<byte> data, int at, string tag)
    {
        if (at < 0 || at + tag.Length > data.Length) return false;
        for (int i = 0; i < tag.Length; i++) if (data[at + i] != (byte)tag[i]) return false;
        return true;
    }

    /// <summary>Builds a 16-bit PCM WAV file of silence or a tone, for tests and placeholder sounds.</summary>
    public static byte[] MakeWav(float seconds, int sampleRate = 22050, int channels = 1, float toneHz = 0)
    {
        int frames = Math.Max(0, (int)(seconds * sampleRate));
        int dataSize = frames * channels * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataSize));
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);
        if (toneHz > 0)
            for (int f = 0; f < frames; f++)
            {
                short s = (short)(MathF.Sin(2 * MathF.PI * toneHz * f / sampleRate) * 8000);
                for (int c = 0; c < channels; c++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (f * channels + c) * 2)..], s);
            }
        return bytes;
    }
}
