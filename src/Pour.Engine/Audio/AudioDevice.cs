using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Audio;

/// <summary>
/// The process's audio output: Raylib's device when one opens, else the silent backend (no sound
/// card, a virtual display). Headless hosts never open a device.
/// </summary>
public static class AudioDevice
{
    public static IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    public static bool Open()
    {
        if (Backend.IsAudible) return true;
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Backend = new RaylibAudioBackend();
                return true;
            }
        }
        catch (Exception e) { Log.Exception(e, "audio: InitAudioDevice"); }
        Log.Info("audio: no output device; playing silently");
        Backend = new SilentAudioBackend();
        return false;
    }

    /// <summary>For tests: a backend of the caller's choosing.</summary>
    public static void Use(IAudioBackend backend) => Backend = backend;

    public static void Close()
    {
        try { Backend.Close(); }
        catch (Exception e) { Log.Exception(e, "audio: close"); }
        Backend = new SilentAudioBackend();
    }
}
