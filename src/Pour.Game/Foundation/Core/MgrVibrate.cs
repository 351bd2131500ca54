namespace Pour.Game.Foundation.Core;

/// <summary>A short buzz of the device when the player has vibration on.</summary>
public sealed class MgrVibrate : MgrSingleton<MgrVibrate>
{
    public const int DURATION_MS = 100;
    public const int AMPLITUDE = 50;

    public void Vibrate()
    {
        if (!MgrSetting.Instance.Vibrate) return;
        AndroidPluginBridge.SetVibrator(DURATION_MS, AMPLITUDE);
    }
}
