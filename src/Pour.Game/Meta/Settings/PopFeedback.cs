using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The player's feedback for the maker. An empty text only closes the popup. A sent one is thanked
/// with the tick and the popup closes as the tick fades; one the server did not take says "Network
/// Error" and stays, text and all, for another try.
/// </summary>
public sealed partial class PopFeedback : PopRequestBase
{
    public override void OnOkClick()
    {
        if (Message.Length == 0)
        {
            MgrUI.Instance.Hide<PopFeedback>();
            return;
        }
        Send(PlayerRequest.FeedbackUrl, sent =>
        {
            if (sent) PlayThankYou(() => MgrUI.Instance.Hide<PopFeedback>());
        });
    }

    protected override void Close() => MgrUI.Instance.Hide<PopFeedback>();
}
