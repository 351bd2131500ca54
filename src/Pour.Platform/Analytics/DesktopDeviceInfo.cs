using System.Runtime.InteropServices;
using Pour.Engine.Storage;

namespace Pour.Platform.Analytics;

/// <summary>
/// The desktop's description of itself: the system's own description, its processor type as the
/// model, the machine's name, the memory the runtime sees, and a random identifier kept in the
/// preference store (never a hardware id). The graphics memory is not known here (0) and the
/// screen density is the desktop's standard 96.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string ID_KEY = "DESKTOP_DEVICE_ID";
    public const double DESKTOP_DPI = 96;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => "Desktop " + RuntimeInformation.OSArchitecture;

    public string DeviceName => Environment.MachineName;

    public int GraphicsMemoryMb => 0;

    public int SystemMemoryMb => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string UniqueIdentifier
    {
        get
        {
            string id = Prefs.GetString(ID_KEY);
            if (Guid.TryParse(id, out _)) return id;
            id = Guid.NewGuid().ToString("N");
            Prefs.SetString(ID_KEY, id);
            return id;
        }
    }

    public double Dpi => DESKTOP_DPI;
}
