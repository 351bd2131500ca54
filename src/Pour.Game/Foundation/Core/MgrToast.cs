using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// One short localised line at a time: it fades in, stays and fades out (1.2 s in all), and the
/// next queued key shows on the frame after. A key asked for while a toast is on screen is dropped.
/// Timed on the real clock, so a paused game (time scale 0) cannot hold a toast, and every later
/// one, on screen for ever. On the desktop the plugin's system toasts are shown here too.
/// </summary>
public sealed class MgrToast : MgrSingleton<MgrToast>
{
    public const string PANEL_PATH = GameToastTemplate.CANVAS_NAME + "/" + GameToastTemplate.PANEL_NAME;
    public const float FADE_SECONDS = 0.2f;
    public const float HOLD_SECONDS = 0.8f;

    public SceneObject? toast { get; private set; }
    public CanvasGroup? cg { get; private set; }
    public Text? text { get; private set; }
    public readonly Queue<string> toastQue = new();
    public bool showing { get; private set; }
    public string value { get; private set; } = "";

    private DesktopAndroidPlugin? systemToasts;

    /// <summary>Finds the panel under the UI root, making it when the root has none.</summary>
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        var root = GameUIRoot.Current?.Owner;
        toast = root?.Find(PANEL_PATH);
        if (toast == null && root != null) toast = GameToastTemplate.Build(root);
        if (toast == null) Log.Warn("MgrToast: no UI root yet; toasts are timed but not drawn");
        cg = toast?.GetOrAddComponent<CanvasGroup>();
        text = toast?.Find(GameToastTemplate.TEXT_NAME)?.GetComponent<Text>();
        if (toast != null && text == null) Log.Warn($"MgrToast: \"{PANEL_PATH}/{GameToastTemplate.TEXT_NAME}\" has no text");
        ListenToSystemToasts();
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
        if (cg != null) cg.Alpha = 0;
        if (SceneObject.IsAlive(toast)) toast!.SetActive(true);
        text.Localize(key);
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
        double started = Time.RealtimeSinceStartup;
        while (true)
        {
            float t = (float)Math.Clamp((Time.RealtimeSinceStartup - started) / FADE_SECONDS, 0, 1);
            if (Component.IsAlive(cg)) cg!.Alpha = from + (to - from) * t;
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    private void Finish()
    {
        showing = false;
        if (SceneObject.IsAlive(toast)) toast!.SetActive(false);
    }

    /// <summary>The desktop has no system toast of its own: the plugin's toasts (already localised) show in this panel.</summary>
    private void ListenToSystemToasts()
    {
        if (systemToasts != null) systemToasts.ToastShown -= OnSystemToast;
        systemToasts = AndroidPluginBridge.Plugin as DesktopAndroidPlugin;
        if (systemToasts != null) systemToasts.ToastShown += OnSystemToast;
    }

    private void OnSystemToast(string message, int duration) => Show(message);
}
