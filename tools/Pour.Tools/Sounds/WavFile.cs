namespace Pour.Tools.Sounds;

/// <summary>16-bit mono PCM WAV encoding of a float signal in -1..1.</summary>
public static class WavFile
{
    public const int SampleRate = 44100;
    private const int HeaderBytes = 44;

    public static byte[] Encode(double[] samples)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);                 // size of the PCM format block
        w.Write((short)1);           // PCM
        w.Write((short)1);           // mono
        w.Write(SampleRate);
        w.Write(SampleRate * 2);     // bytes per second
        w.Write((short)2);           // bytes per frame
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1.0, 1.0) * short.MaxValue));
        return bytes;
    }
}
