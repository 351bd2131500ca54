using System.Collections;
using Pour.Engine.Timing;
using Pour.Game.App;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// One short localised line at a time: it fades in, stays and fades out (1.2 s in all), and the
/// next queued key shows on the frame after. A key asked for while a toast is on screen is dropped.
/// Timed on the real clock so a paused game (time scale 0) cannot hold a toast, and every later
/// one, on screen for ever.
/// </summary>
public sealed class MgrToast : MgrSingleton<MgrToast>
{
    public const float FADE_SECONDS = 0.2f;
    public const float HOLD_SECONDS = 0.8f;

    /// <summary>Finds the panel when the manager starts; the UI may supply its own view.</summary>
    public static Func<IToastView?> ViewFinder { get; set; } = () => SceneToastView.Find(Main.UIRoot);

    public IToastView? toast { get; private set; }
    public readonly Queue<string> toastQue = new();
    public bool showing { get; private set; }
    public string value { get; private set; } = "";

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        toast = ViewFinder();
        if (toast != null) toast.Active = false;
    }

    public void Show(string key)
    {
        if (showing || string.IsNullOrEmpty(key)) return;
        toastQue.Enqueue(key);
    }

    public override void OnFrame()
    {
        if (showing || toastQue.Count == 0) return;
        ShowOne(toastQue.Dequeue());
    }

    private void ShowOne(string key)
    {
        showing = true;
        value = key;
        if (toast != null)
        {
            toast.Alpha = 0;
            toast.Active = true;
            toast.Text.Localize(key);
        }
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return Fade(0f, 1f);
        yield return new WaitRealSeconds(HOLD_SECONDS);
        yield return Fade(1f, 0f);
        Finish();
    }

    private IEnumerator Fade(float from, float to)
    {
        float started = Time.RealtimeSinceStartup;
        while (true)
        {
            float t = Math.Clamp((Time.RealtimeSinceStartup - started) / FADE_SECONDS, 0f, 1f);
            if (toast != null) toast.Alpha = from + (to - from) * t;
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    private void Finish()
    {
        showing = false;
        if (toast != null) toast.Active = false;
    }
}
