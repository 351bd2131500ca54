using Pour.Engine.Core;

namespace Pour.Engine.Audio;

/// <summary>
/// A sound (WAV or Ogg Vorbis) held as its file bytes; the backend decodes it when it first plays.
/// <see cref="Length"/> comes from the header, so it is known with no audio device.
/// </summary>
public sealed class AudioClip
{
    internal object? BackendHandle;
    internal IAudioBackend? LoadedBy;

    public string Name { get; }
    public byte[] Data { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string Extension { get; }

    /// <summary>Seconds; 0 when the header could not be read.</summary>
    public float Length { get; }

    private AudioClip(string name, byte[] data, string extension, float length)
    {
        Name = name;
        Data = data;
        Extension = extension;
        Length = length;
    }

    /// <summary>Reads a clip from bytes; a bad header logs and gives a silent clip of length 0.</summary>
    public static AudioClip Load(byte[] data, string name, string extension = "")
    {
        data ??= Array.Empty<byte>();
        string ext = extension.ToLowerInvariant();
        if (ext.Length == 0) ext = data.Length >= 4 && data[0] == 'O' && data[1] == 'g' ? ".ogg" : ".wav";
        float length;
        bool ok = ext == ".ogg" ? AudioFormat.TryReadOggLength(data, out length) : AudioFormat.TryReadWavLength(data, out length);
        if (!ok)
        {
            Log.Error($"audio clip \"{name}\": not a readable {ext} file; it will be silent");
            return new AudioClip(name, Array.Empty<byte>(), ext, 0);
        }
        return new AudioClip(name, data, ext, length);
    }

    public static AudioClip LoadFile(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try { return Load(File.ReadAllBytes(path), name, Path.GetExtension(path)); }
        catch (Exception e)
        {
            Log.Error($"audio clip: cannot read \"{path}\" ({e.Message}); it will be silent");
            return new AudioClip(name, Array.Empty<byte>(), Path.GetExtension(path).ToLowerInvariant(), 0);
        }
    }

    public bool IsEmpty => Data.Length == 0;

    /// <summary>Frees the decoded sound; the clip loads again if played later.</summary>
    public void Unload()
    {
        LoadedBy?.UnloadClip(this);
        LoadedBy = null;
        BackendHandle = null;
    }

    public override string ToString() => $"AudioClip({Name} {Length:0.###}s)";
}
