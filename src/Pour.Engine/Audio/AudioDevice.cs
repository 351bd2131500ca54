using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Audio;

/// <summary>
/// The process's audio output: Raylib's device when one opens, else the silent backend (no sound
/// card, a virtual display). Headless hosts never open a device, and a machine with nowhere to send
/// sound (<see cref="AudioProbe"/>) is not asked to open one.
/// </summary>
public static class AudioDevice
{
    public static IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    public static bool Open() => Open(AudioProbe.System);

    public static bool Open(AudioProbe probe)
    {
        if (Backend.IsAudible) return true;
        if (!probe.HasOutput())
        {
            Log.Info("audio: no sound card or sound server found; sound is off");
            Backend = new SilentAudioBackend();
            return false;
        }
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
