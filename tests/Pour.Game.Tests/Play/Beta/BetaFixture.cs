using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.App;
using Pour.Game.Play.Beta;

namespace Pour.Game.Tests.Play.Beta;

/// <summary>The play page with the developer overlay on, as "--dev" starts it; the overlay is pressed through the event system.</summary>
public sealed class BetaFixture : IDisposable
{
    public const string OVERLAY = "BetaMode/BetaMode/";

    public PlayPageFixture Play { get; } = new();

    public BetaFixture Launch(int mainLevel = 5, bool dev = true)
    {
        Main.DevPanel = dev;
        Play.Launch(mainLevel);
        return this;
    }

    public MgrBetaMode Beta => MgrBetaMode.Instance;

    public SceneObject? Find(string path) => Play.Game.Host.Find("UIRoot/" + OVERLAY + path);

    public void Click(string path)
    {
        Play.ClickUI(OVERLAY + path);
        Play.Game.Step();
    }

    /// <summary>Opens the command panel with the small button and presses the command's button.</summary>
    public void RunCommand(string label)
    {
        if (!Beta.PanelShown) Click("btn");
        Assert.True(Beta.PanelShown, "the command panel did not open");
        Click("CheatBtnPanel/Viewport/Content/" + label);
    }

    public void Type(string fieldPath, string text)
    {
        var field = Find(fieldPath)!.GetComponent<InputField>()!;
        Click(fieldPath);
        Assert.True(field.IsFocused, fieldPath + " took no focus");
        Pour.Engine.Input.Input.Type(text);
        Play.Game.Step();
        Assert.Equal(text, field.Text);
    }

    public T Command<T>() where T : CheatCommand => Beta.Commands.OfType<T>().Single();

    public void Dispose() => Play.Dispose();
}
