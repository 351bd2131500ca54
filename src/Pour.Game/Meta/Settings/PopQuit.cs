using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// Asks whether to quit. Yes runs the opener's action, vanishes at once, writes the preference
/// store to disk and ends the game as the window's close button does.
/// </summary>
public sealed partial class PopQuit : BasePop
{
    /// <summary>What the opener wants done when the player says yes (the settings panel closes itself).</summary>
    public sealed record PopQuitParam(Action? onClickYes);

    public SceneObject? closeBtn { get; private set; }
    public SceneObject? yesBtn { get; private set; }
    public SceneObject? noBtn { get; private set; }
    public PopQuitParam? popQuitParam { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        closeBtn = panel!.Find("bg/closeBtn");
        yesBtn = panel.Find("bg/yesBtn");
        noBtn = panel.Find("bg/noBtn");
        Bind(closeBtn, OnNoClick);
        Bind(noBtn, OnNoClick);
        Bind(yesBtn, OnYesClick);
    }

    /// <summary>These buttons go through the input relay, so they too are ignored while input is blocked.</summary>
    private static void Bind(SceneObject? button, Action onClick)
    {
        if (button != null) button.GetOrAddComponent<MgrInput>().onClick = _ => onClick();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (param is PopQuitParam given) popQuitParam = given;
    }

    public void OnNoClick() => MgrUI.Instance.Hide<PopQuit>();

    public void OnYesClick()
    {
        try { popQuitParam?.onClickYes?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "PopQuit yes action"); }
        if (cg != null) cg.Alpha = 0f;
        MgrUI.Instance.Hide<PopQuit>();
        // Written now: a phone may end the process the moment the activity finishes.
        PrefsUtil.Save();
        Log.Info("PopQuit: the player quit from the settings");
        AndroidPluginBridge.FinishApp();
    }
}
