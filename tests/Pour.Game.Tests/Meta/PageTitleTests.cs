using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Challenge;
using Pour.Game.Meta.Theme;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta;

/// <summary>The titles of the challenge page and the theme shop stay on one line inside their box in every language.</summary>
public sealed class PageTitleTests : IDisposable
{
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData("Top/challengeBtn", "CanvasPage/PageChallenge/Top/Title", PageChallenge.TITLE_KEY)]
    [InlineData("Top/themeBtn", "CanvasPage/PageTheme/Top/Title", CtrBottleRect.TITLE_KEY)]
    [InlineData("Top/themeBtn", "CanvasPage/PageTheme/Top/Title", CtrBgScenceRect.TITLE_KEY)]
    public void TheTitleFitsOnOneLineInEveryLanguage(string button, string titlePath, string key)
    {
        play.Launch(23);
        play.ClickButton(button);
        play.Run(0.3f);
        var title = play.Game.Host.Find("UIRoot/" + titlePath)!.GetComponent<Text>()!;
        Assert.NotEmpty(ConfLanguageInit.systemLanguageList);
        foreach (var language in ConfLanguageInit.systemLanguageList)
        {
            MgrUI.Instance.ChangeLanguage(language);
            title.Value = MgrLanguage.GetText(key);
            play.Run(0.05f);
            // The drawn raster: one line is a little over the drawn font size tall, a second line doubles it.
            float drawnSize = title.RenderedFontSize * title.Canvas!.ScaleFactor;
            int height = title.Texture!.Height;
            Assert.True(height < 1.6f * drawnSize, $"\"{title.Value}\" ({language}) draws {height} px tall at {drawnSize:0} px: it broke into lines");
        }
    }
}
