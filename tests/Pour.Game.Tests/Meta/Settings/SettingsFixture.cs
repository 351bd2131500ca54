using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Settings;
using Pour.Game.Services.Focus;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta.Settings;

/// <summary>The real game on the play page with the settings panel and its popups pressed as a player presses them.</summary>
public sealed class SettingsFixture : IDisposable
{
    public const string PANEL = PlayPageFixture.PANEL + PopSettingCtr.OBJECT_NAME + "/";

    public PlayPageFixture Play { get; } = new();

    public SettingsFixture(int level = 5)
    {
        MgrAppFocus.BackFromLink = false;
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Play.Launch(level);
    }

    public PopSettingCtr Panel => Play.Page.SettingPanel!;

    public void OpenPanel()
    {
        Play.ClickButton("Top/settingBtn");
        Play.Run(0.1f);
        Assert.True(Panel.IsShown, "the settings button did not open the panel");
    }

    /// <summary>Presses a child of the panel ("Top/soundBtn", "ContinueBtn").</summary>
    public void ClickPanel(string path)
    {
        Play.ClickUI(PANEL + path);
        Play.Run(0.1f);
    }

    public T? Pop<T>() where T : BaseUI => MgrUI.Instance.GetHostObject().GetComponent<T>();

    public bool Showing<T>() where T : BaseUI => Pop<T>() is { uiState: UIState.Showing };

    /// <summary>Presses a child of a popup's panel once the popup is fully shown.</summary>
    public void ClickPop<T>(string path) where T : BaseUI
    {
        Assert.True(Play.Game.Host.RunUntil(() => Showing<T>(), 3f), typeof(T).Name + " never showed");
        Play.ClickUI("CanvasPop/" + typeof(T).Name + "/" + path);
        Play.Run(0.1f);
    }

    public void WaitShown<T>() where T : BaseUI =>
        Assert.True(Play.Game.Host.RunUntil(() => Showing<T>(), 3f), typeof(T).Name + " never showed");

    public void WaitGone<T>() where T : BaseUI =>
        Assert.True(Play.Game.Host.RunUntil(() => Pop<T>() == null, 3f), typeof(T).Name + " never closed");

    /// <summary>Steps frames with real time between them until the condition holds (answers come from other threads).</summary>
    public void StepUntil(Func<bool> done, int seconds = 10) =>
        Assert.True(Play.Game.StepUntilAnswered(done, seconds), "the condition never held");

    /// <summary>A UI object's centre in window pixels.</summary>
    public static System.Numerics.Vector2 UIScreen(SceneObject obj)
    {
        var rect = (RectTransform)obj.Transform;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        return System.Numerics.Vector2.Transform((corners[0] + corners[2]) / 2f, rect.Canvas!.WorldToScreen);
    }

    /// <summary>Presses a UI object at its centre.</summary>
    public void ClickObject(SceneObject obj)
    {
        Play.Game.Host.Click(UIScreen(obj));
        Play.Run(0.1f);
    }

    public Text? TextAt(string path) => Play.Game.Host.Find("UIRoot/" + path)?.GetComponent<Text>();

    public void Dispose()
    {
        MgrAppFocus.BackFromLink = false;
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Play.Dispose();
    }
}
