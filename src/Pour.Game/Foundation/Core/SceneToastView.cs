using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The toast panel "GameToast/Image" of the UI root with its child "Text". Until the UI has a group
/// alpha component the alpha is only kept here; the UI's canvas group takes it over in one line.
/// </summary>
public sealed class SceneToastView : IToastView
{
    public const string PANEL_PATH = "GameToast/Image";
    public const string TEXT_NAME = "Text";

    private readonly SceneObject panel;

    public SceneToastView(SceneObject panel, ILocalizableText? text)
    {
        this.panel = panel;
        Text = text;
    }

    /// <summary>The panel under the UI root; null (with a log line) when the root has none.</summary>
    public static SceneToastView? Find(Transform? uiRoot)
    {
        var panel = uiRoot?.Owner.Find(PANEL_PATH);
        if (panel == null)
        {
            Log.Warn($"MgrToast: no \"{PANEL_PATH}\" under the UI root; toasts are timed but not drawn");
            return null;
        }
        var text = panel.Find(TEXT_NAME)?.GetComponent<ILocalizableText>();
        if (text == null) Log.Warn($"MgrToast: \"{PANEL_PATH}/{TEXT_NAME}\" has no text");
        return new SceneToastView(panel, text);
    }

    public bool Active
    {
        get => panel.ActiveSelf;
        set { if (SceneObject.IsAlive(panel)) panel.SetActive(value); }
    }

    public float Alpha { get; set; } = 1f;

    public ILocalizableText? Text { get; }
}
