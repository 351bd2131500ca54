/*
 * Drives the settings panel and two of its popups through real clicks and judges the result by
 * counting coloured pixels in small squares of a screenshot. The colour tests at the top compare
 * channels with each other instead of with exact values, so shading and smoothed edges still
 * count. Each test builds its own fixture, opens the panel, waits for the popup or state it needs,
 * and lets some frames run before the picture is taken.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Settings;
using Pour.Game.Tests.Meta.Settings;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Settings;

/// <summary>The settings panel, the language popup and the feedback popup as the window draws them.</summary>
[NeedsDisplay]
public class SettingsScreenTests
{
    /// <summary>
    /// Blue must lead red by a clear margin and be bright itself, so white, where the channels are
    /// equal, does not pass.
    /// </summary>
    private static bool Blue(Color c) => c.B > c.R + 0.25f && c.B > 0.6f;
    /// <summary>
    /// Grey means three nearly equal channels of middle brightness. The upper limit of 0.9 keeps
    /// white out and the lower one keeps out dark outlines.
    /// </summary>
    private static bool Grey(Color c) => MathF.Abs(c.R - c.B) < 0.12f && MathF.Abs(c.R - c.G) < 0.12f && c.R > 0.45f && c.R < 0.9f;
    private static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.2f;
    private static bool Red(Color c) => c.R > c.G + 0.3f && c.R > c.B + 0.2f;

    private static Vector2 Centre(SceneObject obj) => SettingsFixture.UIScreen(obj);

    [Fact]
    public void TheSoundSwitchShowsBlueWhenOnAndGreyWhenOff()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new SettingsFixture();
            game.OpenPanel();
            game.Play.Run(0.2f);
            var sound = game.Panel.soundBtnCtr!.Owner;
            var on = Take(game.Play.Game.Host, "settings-panel.png");
            // A reach of 8 pixels each way gives a square of 17 by 17, or 289 pixels, so more than
            // 150 means over half of it is blue. The offset moves the square off the object's
            // centre.
            int blue = on.Count(Centre(sound.Find("on")!) + new Vector2(0, -30), 8, Blue);
            Assert.True(blue > 150, $"the switch on shows {blue} blue pixels of 289");

            game.ClickPanel("Top/soundBtn/on");
            game.Play.Run(0.1f);
            var off = Take(game.Play.Game.Host, "settings-panel-sound-off.png");
            int grey = off.Count(Centre(sound.Find("off")!) + new Vector2(-20, -28), 8, Grey);
            Assert.True(grey > 150, $"the switch off shows {grey} grey pixels of 289");
            // The same square must have lost its blue, which shows that the on picture was hidden
            // and not merely joined by the grey one.
            Assert.True(off.Count(Centre(sound.Find("off")!) + new Vector2(-20, -28), 8, Blue) < 20);
        });
    }

    [Fact]
    public void TheLanguagePopupTicksJapaneseInGreenAndTitlesItInJapanese()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new SettingsFixture();
            game.OpenPanel();
            game.ClickPanel("Top/languageBtn/on");
            game.WaitShown<PopLanguage>();
            var popup = game.Pop<PopLanguage>()!;
            var japanese = popup.ctrLanguageItemList.Single(i => i.lang == SystemLanguageId.Japanese);
            game.ClickObject(japanese.Owner);
            // Changing language takes some frames, so the game runs until the current code is
            // "ja", for at most 3 seconds.
            game.Play.Game.Host.RunUntil(() => MgrLanguage.Instance.CurLanguageCode == "ja", 3f);
            game.Play.Run(0.3f);
            var shot = Take(game.Play.Game.Host, "language-japanese.png");

            // A reach of 6 gives 13 by 13, or 169 pixels. The tick is a thin shape, so about half
            // of them is enough.
            int ticked = shot.Count(Centre(japanese.gouImg!), 6, Green);
            Assert.True(ticked > 80, $"the Japanese tick shows {ticked} green pixels of 169");
            var english = popup.ctrLanguageItemList.Single(i => i.lang == SystemLanguageId.English);
            // Only one language may be ticked, so the English row is checked for the absence of
            // green.
            Assert.True(shot.Count(Centre(english.gouImg!), 6, Green) < 10, "English is still ticked");
            // The flag of Japan: a red disc on white.
            Assert.True(Red(shot.At(Centre(japanese.icon!.Owner))), "no red disc on the Japanese flag");
            Assert.Equal("言語", popup.panel!.Find("bg/ribbon/Title")!.GetComponent<Text>()!.Value);
        });
    }

    [Fact]
    public void FeedbackThatCouldNotBeSentSaysSoInRed()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new SettingsFixture();
            // Nothing listens on a closed local port, so sending fails without reaching a real
            // server.
            ServerLinks.SetOverride(ServerLinks.FEEDBACK_BASE, $"http://127.0.0.1:{LoopbackServer.ClosedPort()}");
            game.OpenPanel();
            game.ClickPanel("Top/feedbackBtn/on");
            game.WaitShown<PopFeedback>();
            var popup = game.Pop<PopFeedback>()!;
            popup.input_message!.Insert("more levels please");
            game.ClickPop<PopFeedback>("bg/okBtn");
            // Pending falls to zero once the request has ended, and only then can the status text
            // show the failure.
            game.StepUntil(() => popup.Pending == 0);
            game.Play.Run(0.2f);
            var shot = Take(game.Play.Game.Host, "feedback-failed.png");
            // The square reaches 40 pixels each way because thin letters fill little of it, hence
            // the low threshold of 60.
            int red = shot.Count(Centre(popup.statusTxt!.Owner), 40, Red);
            Assert.True(red > 60, $"\"Network Error\" shows {red} red pixels");
        });
    }
}
