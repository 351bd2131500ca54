using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// A popup where the player types a text for the maker: the input with its length shown against
/// the cap, OK, close, the tick that thanks for a request the server took, and a line that says
/// "Network Error" when it did not, leaving the text in place to try again.
/// </summary>
public abstract class PopRequestBase : BasePop
{
    public const string NETWORK_ERROR_KEY = "Network Error";
    public const float TICK_FADE_SECONDS = 0.2f;
    public const float TICK_STAY_SECONDS = 1f;

    public SceneObject? root { get; private set; }
    public InputField? input_message { get; private set; }
    public SceneObject? thankyouImg { get; private set; }
    public CanvasGroup? thankyouCanvasGroup { get; private set; }
    public SceneObject? okBtn { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public Text? statusTxt { get; private set; }
    public Text? countTxt { get; private set; }

    /// <summary>Requests sent from this popup whose answer has not come yet.</summary>
    public int Pending { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        root = panel!.Find("bg");
        input_message = root?.Find("Center/RequestInputField")?.GetComponent<InputField>();
        thankyouImg = root?.Find("duigou");
        thankyouCanvasGroup = thankyouImg?.GetOrAddComponent<CanvasGroup>();
        if (thankyouCanvasGroup != null) thankyouCanvasGroup.Alpha = 0f;
        okBtn = root?.Find("okBtn");
        closeBtn = root?.Find("closeBtn");
        statusTxt = root?.Find("statusTxt")?.GetComponent<Text>();
        countTxt = root?.Find("Center/countTxt")?.GetComponent<Text>();
        if (input_message != null)
        {
            input_message.CharacterLimit = PlayerRequest.MAX_TEXT_LENGTH;
            input_message.OnValueChanged.AddListener(_ => ShowCount());
        }
        MgrInputForClick.OnClick(okBtn, OnOkClick);
        MgrInputForClick.OnClick(closeBtn, Close);
    }


    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (input_message != null) input_message.Text = "";
        ShowStatus(null);
        ShowCount();
    }

    /// <summary>A language change sets the template's texts again; the typed text and the count are the player's, not the template's.</summary>
    protected override void RefreshTexts(string code)
    {
        base.RefreshTexts(code);
        if (input_message != null) input_message.Text = input_message.Text;
        ShowCount();
    }

    public string Message => input_message?.Text ?? "";

    public abstract void OnOkClick();

    protected abstract void Close();

    private void ShowCount()
    {
        if (countTxt != null)
            countTxt.Value = Message.Length.ToString(CultureInfo.InvariantCulture) + "/" + PlayerRequest.MAX_TEXT_LENGTH.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A localised line under the input, or none.</summary>
    protected void ShowStatus(string? key)
    {
        if (statusTxt == null) return;
        statusTxt.Owner.SetActive(key != null);
        if (key != null) statusTxt.Localize(key);
    }

    /// <summary>Sends the text; the answer reaches <paramref name="answered"/> only while this popup is still open.</summary>
    protected void Send(string url, Action<bool> answered)
    {
        Pending++;
        ShowStatus(null);
        PlayerRequest.Send(url, Message, sent =>
        {
            if (!IsAlive(this) || !SceneObject.IsAlive(panel)) return;
            Pending--;
            if (!sent) ShowStatus(NETWORK_ERROR_KEY);
            answered(sent);
        });
    }

    /// <summary>The tick fades in, stays a second and fades out; <paramref name="fadingOut"/> runs as it starts to fade.</summary>
    protected void PlayThankYou(Action? fadingOut)
    {
        if (thankyouImg == null || thankyouCanvasGroup == null)
        {
            fadingOut?.Invoke();
            return;
        }
        thankyouImg.SetActive(true);
        TweenEngine.Kill(thankyouCanvasGroup);
        thankyouCanvasGroup.Alpha = 0f;
        var group = thankyouCanvasGroup;
        TweenEngine.Sequence()
            .Append(group.FadeTo(1f, TICK_FADE_SECONDS))
            .Append(group.FadeTo(1f, TICK_STAY_SECONDS))
            .AppendCallback(() => fadingOut?.Invoke())
            .Append(group.FadeTo(0f, TICK_FADE_SECONDS))
            .SetTarget(group);
    }

    /// <summary>The tick is fully shown now.</summary>
    public bool TickShown => thankyouImg != null && thankyouImg.ActiveInHierarchy && thankyouCanvasGroup is { Alpha: > 0.99f };
}
