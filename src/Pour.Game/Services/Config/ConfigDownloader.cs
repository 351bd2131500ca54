using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Net;
using Pour.Engine.Timing;

namespace Pour.Game.Services.Config;

/// <summary>
/// Downloads table texts: downloads begun in one frame start one frame apart, each attempt is
/// given up after 60 s, and a link is tried three times, 5 s apart and only while the internet is
/// reachable. The outcome always arrives on a later frame than the request.
/// </summary>
public sealed class ConfigDownloader : Behaviour
{
    public const int RETRIES = 2;
    public const float ATTEMPT_SECONDS = 60f;
    public const float RETRY_PAUSE_SECONDS = 5f;

    public readonly ConfigRequestCounter split = new();

    /// <summary>Attempts started so far.</summary>
    public int AttemptsStarted { get; private set; }

    /// <summary>Raised with the link and the frame number as each attempt sends its request.</summary>
    public event Action<string, int>? AttemptStarted;

    public void RequestConfByLink(string link, Action<string>? onText, Action? onFail) =>
        StartRoutine(Download(link, onText, onFail));

    private IEnumerator Download(string link, Action<string>? onText, Action? onFail)
    {
        int count = RETRIES;
        while (true)
        {
            int wait = split.Count(Time.FrameCount);
            for (int i = 0; i < wait; i++) yield return null;

            AttemptsStarted++;
            AttemptStarted?.Invoke(link, Time.FrameCount);
            var request = WebRequest.Get(link).SetTimeout(ATTEMPT_SECONDS);
            request.Send();
            float timer = 0;
            // Never answered inline: even a request refused at once is looked at on the next frame.
            do
            {
                yield return null;
                timer += Time.UnscaledDeltaTime;
            } while (!request.IsDone && timer < ATTEMPT_SECONDS);

            string? text = null;
            if (!request.IsDone) request.Abort();
            else if (!request.IsHttpError && !request.IsNetworkError && !string.IsNullOrEmpty(request.Text)) text = request.Text;

            if (text != null)
            {
                Run(onText, text, link);
                yield break;
            }
            if (--count < 0)
            {
                Run(onFail, link);
                yield break;
            }
            yield return new WaitRealSeconds(RETRY_PAUSE_SECONDS);
            yield return new WaitUntil(static () => Application.InternetReachability != NetworkReachability.NotReachable);
        }
    }

    private static void Run(Action<string>? action, string text, string link)
    {
        if (action == null) return;
        try { action(text); }
        catch (Exception e) { Log.Exception(e, "ConfigDownloader " + Log.Escape(link, 120)); }
    }

    private static void Run(Action? action, string link)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, "ConfigDownloader " + Log.Escape(link, 120)); }
    }
}
