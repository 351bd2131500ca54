using Pour.Engine.Core;

namespace Pour.Platform.AndroidPlugin;

/// <summary>
/// The desktop has no vibrator or Android services: every call is recorded (and logged) so that
/// tests and the log show what the phone would have been asked.
/// </summary>
public sealed class DesktopAndroidPlugin : IAndroidPlugin
{
    private readonly List<AndroidPluginCall> calls = new();

    public IReadOnlyList<AndroidPluginCall> Calls => calls;

    public void SetVibrator(int durationMs, int amplitude) =>
        Record("setVibrator", $"{durationMs},{amplitude}");

    public void ClearCalls() => calls.Clear();

    private void Record(string method, string arguments)
    {
        calls.Add(new AndroidPluginCall(method, arguments));
        Log.Info($"AndroidPlugin.{method}({arguments})");
    }
}
