using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The player's request to delete or update their data. OK first switches the outside SDKs to
/// their restricted data mode, whatever happens next. Offline, it says "Network Error". Online it
/// sends the request; only when the server took it is the request remembered, thanked with the tick
/// and the consent options form opened. A request the server did not take says "Network Error" and
/// can be sent again.
/// </summary>
public sealed partial class PopUserRight : PopRequestBase
{
    public const string RIGHTS_KEY = "You have the additional rights to request your data processing, such as delete your personal data or update your personal data.";
    public const string MORE_KEY = "You can see more in our Privacy Policy.";

    public Text? description { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        description = root?.Find("Center/Scroll View/Viewport/Title1")?.GetComponent<Text>();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (description == null) return;
        description.LocalizeNoFit(MgrLanguage.GetText(RIGHTS_KEY) + MgrLanguage.GetText(MORE_KEY));
        var rect = description.RectTransform;
        // The scrolling content holds the whole text: a long translation scrolls instead of being cut at both ends.
        float view = rect.Owner.Parent?.Transform is Pour.Engine.UI.RectTransform viewport ? viewport.Rect.Height : rect.Rect.Height;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, MathF.Max(view, MathF.Ceiling(description.PreferredHeight)));
        rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, 0f);
    }

    public override void OnOkClick()
    {
        MgrPrivacy.Instance.DisableSdkDataSharing();
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            AndroidPluginBridge.Toast(MgrLanguage.GetText(NETWORK_ERROR_KEY), 0);
            ShowStatus(NETWORK_ERROR_KEY);
            return;
        }
        Send(PlayerRequest.DataCleanUrl, sent =>
        {
            if (!sent) return;
            MgrPrivacy.Instance.RequestDataClean();
            PlayThankYou(null);
            MgrUMP.Instance.ShowUMPDialog();
        });
    }

    protected override void Close() => MgrUI.Instance.Hide<PopUserRight>();

    /// <summary>
    /// Whether a text starts like an e-mail address: letters or digits, "@", letters or digits, ".",
    /// letters or digits (the rest is not examined).
    /// </summary>
    public static bool IsEmail(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        int i = 0;
        if (!Run(text, ref i) || i >= text.Length || text[i++] != '@') return false;
        if (!Run(text, ref i) || i >= text.Length || text[i++] != '.') return false;
        return Run(text, ref i);
    }

    private static bool Run(string text, ref int i)
    {
        int start = i;
        while (i < text.Length && char.IsAsciiLetterOrDigit(text[i])) i++;
        return i > start;
    }
}
