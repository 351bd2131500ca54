namespace Pour.Platform.AndroidPlugin;

/// <summary>
/// The maker's Android plugin as the game reaches it. On the phone these are static calls into
/// one Java class; on the desktop a stand-in answers them.
/// </summary>
public interface IAndroidPlugin
{
    /// <summary>Vibrates for a duration in milliseconds at an amplitude of 1 to 255.</summary>
    void SetVibrator(int durationMs, int amplitude);
}
