namespace Pour.Platform.Analytics;

/// <summary>What the device says about itself for the maker's servers.</summary>
public interface IDeviceInfo
{
    string OperatingSystem { get; }
    string Model { get; }
    string DeviceName { get; }
    int GraphicsMemoryMb { get; }
    int SystemMemoryMb { get; }

    /// <summary>An identifier of this installation that stays the same from run to run.</summary>
    string UniqueIdentifier { get; }

    double Dpi { get; }
}
