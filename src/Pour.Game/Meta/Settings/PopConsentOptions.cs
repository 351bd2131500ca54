using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The desktop's stand-in for the consent framework's privacy-options form: a small card, plainly
/// marked as simulated, that OK or close puts away. It comes up when the plugin stand-in is asked
/// for the form.
/// </summary>
public sealed partial class PopConsentOptions : BasePop
{
    private static DesktopAndroidPlugin? listened;

    /// <summary>Shows the card whenever this plugin is asked for the form (the last plugin given is the one heard).</summary>
    public static void Listen(DesktopAndroidPlugin? plugin)
    {
        if (listened != null) listened.ConsentOptionsShown -= OnFormAsked;
        listened = plugin;
        if (plugin != null) plugin.ConsentOptionsShown += OnFormAsked;
    }

    private static void OnFormAsked()
    {
        if (MgrUI.IsCreated) MgrUI.Instance.ShowOver<PopConsentOptions>();
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        foreach (var name in new[] { "bg/okBtn", "bg/closeBtn" })
            SettingsCards.OnClick(panel!.Find(name), () => MgrUI.Instance.Hide<PopConsentOptions>());
    }
}
