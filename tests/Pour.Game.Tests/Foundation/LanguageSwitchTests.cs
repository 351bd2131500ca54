using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.Foundation;

public class LanguageSwitchTests
{
    [Theory]
    [InlineData(SystemLanguageId.French, "Commencer")]
    [InlineData(SystemLanguageId.English, "Start")]
    public void SwitchingTheLanguageRewritesTheOpenPage(SystemLanguageId language, string expected)
    {
        using var game = new GameTestHost();
        game.Boot();
        Assert.True(game.Host.RunUntil(() => game.Host.Find("UIRoot/CanvasPage/PageLoading") != null));
        MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.App.Placeholders.PageLoading>()!.OnClickStart();
        Assert.True(game.Host.RunUntil(() => Pour.Game.App.Main.Inited && MgrLanguage.Instance.inited));
        // Languages load with the data managers, after Start: show the page again to have a text to switch.
        MgrUI.Instance.Show<Pour.Game.App.Placeholders.PageLoading>(null);
        game.Frames(3);
        var label = game.Host.Find("UIRoot/CanvasPage/PageLoading/BtnStart")!.GetComponentInChildren<Text>()!;
        Assert.Equal("Start", label.Value);

        MgrUI.Instance.ChangeLanguage(language);
        game.Frames(5);
        Assert.Equal(expected, label.Value);
        Assert.Equal(expected == "Start" ? "en" : "fr", MgrLanguage.Instance.CurLanguageCode);
    }
}
