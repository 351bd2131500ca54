namespace Pour.Game.Foundation.Core;

/// <summary>The player's sound and vibration switches, kept as 1 or 0 in the preference store.</summary>
public sealed class MgrSetting : MgrSingleton<MgrSetting>
{
    public const string SOUND_SAVE_KEY = "SOUND_SAVE_KEY";
    public const string VIBRATE_SAVE_KEY = "VIBRATE_SAVE_KEY";

    public bool Sound { get; private set; } = true;
    public bool Vibrate { get; private set; } = true;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        inited = true;
    }

    /// <summary>An absent key reads as on; any stored value other than 1 reads as off.</summary>
    public void Load()
    {
        Sound = PrefsUtil.GetInt(SOUND_SAVE_KEY, 1) == 1;
        Vibrate = PrefsUtil.GetInt(VIBRATE_SAVE_KEY, 1) == 1;
        Pour.Engine.Core.Log.Info($"settings: sound {(Sound ? "on" : "off")}, vibration {(Vibrate ? "on" : "off")}");
    }

    public void ToggleSound()
    {
        Sound = !Sound;
        PrefsUtil.SetInt(SOUND_SAVE_KEY, Sound ? 1 : 0);
    }

    public void ToggleVibrate()
    {
        Vibrate = !Vibrate;
        PrefsUtil.SetInt(VIBRATE_SAVE_KEY, Vibrate ? 1 : 0);
    }
}
