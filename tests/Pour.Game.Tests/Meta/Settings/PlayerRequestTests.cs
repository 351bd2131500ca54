/*
 * Drives the feedback and data-rights popups with clicks in the running game, then checks what a
 * loopback HTTP server received and what the popup shows afterwards. A test normally picks a
 * server with UseServer, which redirects the feedback base address, opens a popup with
 * OpenFeedback or OpenUserRight, and presses OK. Answers come from other threads, so the tests
 * wait with StepUntil on the popup's pending count, its tick or the server's request list. The
 * chosen address is an override outside this class, so a second UseServer call redirects a popup
 * that is already open.
 */
using System.Text;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Settings;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Meta.Settings;

/// <summary>
/// Feedback and data-rights requests through their popups against a server on this machine that
/// answers 200 or 500, never answers, or is not there at all. A request counts as sent only on 2xx.
/// </summary>
public sealed class PlayerRequestTests : IDisposable
{
    private readonly SettingsFixture game = new();
    private readonly List<LoopbackServer> servers = new();

    /// <summary>
    /// The hang server gives no answer, so a short timeout is what ends that request, well inside
    /// the ten seconds StepUntil allows by default. The field initialiser has already launched the
    /// game when this runs.
    /// </summary>
    public PlayerRequestTests() => ServerLinks.SetOverride(ServerLinks.TIMEOUT, "0.5");

    public void Dispose()
    {
        // There can be several servers here, because a retry test calls UseServer twice and the
        // first one stays open until now.
        foreach (var server in servers) server.Dispose();
        game.Dispose();
    }

    /// <summary>The feedback server for this test: "200", "500", "hang" (never answers) or "dead" (a closed port).</summary>
    private LoopbackServer? UseServer(string kind)
    {
        if (kind == "dead")
        {
            // There is no listener to inspect in this case, so the caller gets null and has to
            // skip its checks on received requests.
            ServerLinks.SetOverride(ServerLinks.FEEDBACK_BASE, $"http://127.0.0.1:{LoopbackServer.ClosedPort()}");
            return null;
        }
        // A null answer keeps the client waiting. Any other kind is parsed as the status code when
        // a request arrives, so "500" answers 500 with an empty JSON object.
        var server = new LoopbackServer(_ => kind == "hang" ? null : LoopbackServer.Answer(int.Parse(kind), "{}"));
        servers.Add(server);
        // The trailing slash goes because the tests expect targets with a single leading slash,
        // such as /feedback.
        ServerLinks.SetOverride(ServerLinks.FEEDBACK_BASE, server.Url.TrimEnd('/'));
        return server;
    }

    /// <summary>
    /// Takes the player's route: settings panel, about popup, then data rights. WaitShown has
    /// already failed the test if the popup is missing, so the result is not null.
    /// </summary>
    private PopUserRight OpenUserRight()
    {
        game.OpenPanel();
        game.ClickPanel("Top/aboutBtn/on");
        game.ClickPop<PopAbout>("bg/userRightsBtn");
        game.WaitShown<PopUserRight>();
        return game.Pop<PopUserRight>()!;
    }

    [Fact]
    public void TheDataRightsTextFitsItsScrollingContentInEveryLanguage()
    {
        foreach (var language in ConfLanguageInit.systemLanguageList)
        {
            // The language is changed while the popup is closed, so each pass checks a popup
            // opened in that language.
            MgrUI.Instance.ChangeLanguage(language);
            MgrUI.Instance.Show<PopUserRight>();
            game.WaitShown<PopUserRight>();
            var text = game.Pop<PopUserRight>()!.description!;
            var content = text.RectTransform;
            // The text object is itself the scrolled content, which makes its parent the view it
            // scrolls in.
            var viewport = (Pour.Engine.UI.RectTransform)content.Owner.Parent!.Transform;
            // Half a unit of rounding is allowed: content 812.0 high passes with 812.4 of text and
            // fails with 812.6.
            Assert.True(content.Rect.Height >= text.PreferredHeight - 0.5f,
                $"{language}: {text.PreferredHeight:0} units of text in {content.Rect.Height:0} of content");
            Assert.True(content.Rect.Height >= viewport.Rect.Height - 0.5f, $"{language}: the content is shorter than its view");
            Assert.Equal(0f, content.AnchoredPosition.Y, 3);
            MgrUI.Instance.Hide<PopUserRight>();
            // Waits until the popup is really gone, or the next pass could find this one still
            // showing the previous language.
            game.WaitGone<PopUserRight>();
        }
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(false, 500)]
    [InlineData(true, 500)]
    public void ALongMessageStaysInsideItsBox(bool dataRights, int length)
    {
        var popup = dataRights ? (PopRequestBase)OpenUserRight() : OpenFeedback();
        // The phrase has 19 characters, so 40 copies make 760, enough for the longest slice of
        // 500.
        var words = string.Concat(Enumerable.Repeat("more levels please ", 40));
        popup.input_message!.ActivateInputField();
        popup.input_message.Insert(words[..length]);
        // Gives the game some frames to lay out and draw the inserted text before its texture is
        // measured.
        game.Play.Run(0.1f);
        var typed = popup.input_message.TextComponent!;
        var box = (Pour.Engine.UI.RectTransform)popup.input_message.Owner.Transform;
        // The texture is measured in pixels and the box in canvas units, so the box is scaled
        // before comparing. A box of 120 units at scale 1.5 allows 120 * 1.5 + 1 = 181 pixels.
        float scale = typed.Canvas!.ScaleFactor;
        Assert.Equal(length, typed.Value.Length);
        Assert.True(typed.Texture!.Height <= box.Rect.Height * scale + 1,
            $"{length} characters draw {typed.Texture.Height} px tall in a box of {box.Rect.Height * scale:0} px");
        Assert.NotNull(popup.input_message.Owner.GetComponent<Pour.Engine.UI.RectMask2D>());
    }

    private PopFeedback OpenFeedback()
    {
        game.OpenPanel();
        game.ClickPanel("Top/feedbackBtn/on");
        game.WaitShown<PopFeedback>();
        return game.Pop<PopFeedback>()!;
    }

    /// <summary>
    /// Looks at the calls recorded by the desktop consent form. A form of any other type reads as
    /// not opened.
    /// </summary>
    private static bool ConsentFormOpened =>
        Pour.Game.Services.Ads.AdSdks.ConsentForm is Pour.Platform.Ads.DesktopConsentForm form && form.Calls.CountOf("ShowPrivacyOptions") > 0;

    /// <summary>
    /// The label must be active as well as hold the text, since text on a hidden label is not
    /// something the player sees.
    /// </summary>
    private static bool SaysNetworkError(PopRequestBase popup) => popup.statusTxt!.Owner.ActiveSelf && popup.statusTxt.Value == "Network Error";

    [Theory]
    [InlineData("200")]
    [InlineData("500")]
    [InlineData("hang")]
    [InlineData("dead")]
    public void ADataRightsRequestIsRecordedAndTickedOnlyWhenTheServerTookIt(string kind)
    {
        var server = UseServer(kind);
        var popup = OpenUserRight();
        popup.input_message!.Insert("delete my data");
        game.ClickPop<PopUserRight>("bg/okBtn");
        // Pending reaches zero on a failure or timeout as well as on success, so one wait serves
        // all four kinds. The short run after it lets the popup catch up with the result.
        game.StepUntil(() => popup.Pending == 0);
        game.Play.Run(0.3f);

        bool sent = kind == "200";
        Assert.Equal(sent, popup.thankyouImg!.ActiveSelf);
        Assert.Equal(sent, MgrPrivacy.Instance.IsDataCleanRequested);
        // The default of 0 means a failed request passes only if no 1 was stored.
        Assert.Equal(sent ? 1 : 0, Prefs.GetInt(MgrPrivacy.Key_DataClean, 0));
        Assert.Equal(sent, ConsentFormOpened);
        Assert.Equal(!sent, SaysNetworkError(popup));
        Assert.True(game.Showing<PopUserRight>(), "the popup stays open either way");
        // Single also fails on a repeated request, so the 500 and hang cases show that the request
        // reached the server exactly once and still did not count.
        if (server != null) Assert.Equal("/dataclean", server.Requests.Single().Target);
        // The SDKs were restricted before the request left.
        int restricted = game.Play.Game.Lines.FindIndex(l => l.Contains("MgrPrivacy.DisableSdkDataSharing"));
        int request = game.Play.Game.Lines.FindIndex(l => l.Contains("PlayerRequest: /dataclean"));
        // FindIndex gives -1 for a missing line, and the range rejects that on either side. With
        // the restriction at 12 and the request at 15, the allowed range is 0 to 14; with no
        // request line the upper bound is -2 and nothing fits.
        Assert.InRange(restricted, 0, request - 1);
    }

    [Fact]
    public void AFailedDataRightsRequestCanBeSentAgainAndThenCounts()
    {
        UseServer("500");
        var popup = OpenUserRight();
        popup.input_message!.Insert("update my data");
        game.ClickPop<PopUserRight>("bg/okBtn");
        game.StepUntil(() => popup.Pending == 0);
        Assert.True(SaysNetworkError(popup));
        // The typed text has to survive the failure, because the second press below sends it
        // without typing it again.
        Assert.Equal("update my data", popup.Message);

        // This list belongs to the new server only, so the failed first attempt is not counted in
        // the Single check below.
        var server = UseServer("200")!;
        game.ClickPop<PopUserRight>("bg/okBtn");
        // Pending is already zero from the first attempt, so the tick is the sign that this second
        // one succeeded.
        game.StepUntil(() => popup.TickShown);
        Assert.False(popup.statusTxt!.Owner.ActiveSelf);
        Assert.True(MgrPrivacy.Instance.IsDataCleanRequested);
        Assert.Equal("update my data", JsonDocument.Parse(server.Requests.Single().Body).RootElement.GetProperty("OtherQuestions").GetString());
    }

    [Fact]
    public void OfflineTheDataRightsRequestRestrictsTheSdksSaysNetworkErrorAndSendsNothing()
    {
        // The server would accept a request, so an empty list proves that none was sent rather
        // than that one failed.
        var server = UseServer("200")!;
        var popup = OpenUserRight();
        // Set only after the popup is open. The value is static, and the fixture's Dispose puts it
        // back for later tests.
        Application.InternetReachability = NetworkReachability.NotReachable;
        game.ClickPop<PopUserRight>("bg/okBtn");
        game.Play.Run(0.5f);

        Assert.Empty(server.Requests);
        Assert.True(game.Play.Game.Logged("MgrPrivacy.DisableSdkDataSharing"));
        Assert.Contains(game.Play.Game.Plugin.Calls, c => c.Method == "Toast" && c.Arguments.StartsWith("Network Error"));
        Assert.True(SaysNetworkError(popup));
        Assert.False(MgrPrivacy.Instance.IsDataCleanRequested);
        Assert.True(game.Showing<PopUserRight>());
    }

    /// <summary>
    /// Covers right-to-left, Thai, Japanese and Cyrillic text. The quotation marks in the last one
    /// also force JSON escaping.
    /// </summary>
    public static TheoryData<string> Scripts => new() { "هذه اللعبة رائعة جدا", "เกมนี้สนุกมาก", "このゲームが大好きです", "Очень хорошая игра \"с кавычками\"" };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void FeedbackArrivesAsUtf8JsonIntactIsThankedAndNeverLogged(string message)
    {
        var server = UseServer("200")!;
        var popup = OpenFeedback();
        // Typed as a player types: a press on the field, then the text.
        game.ClickPop<PopFeedback>("bg/Center/RequestInputField");
        // The typed text goes through the game's input, so the field needs the press above first,
        // and the step below lets it take the text.
        Pour.Engine.Input.Input.Type(message);
        game.Play.Game.Step();
        Assert.Equal(message, popup.Message);
        game.ClickPop<PopFeedback>("bg/okBtn");
        game.StepUntil(() => popup.TickShown);
        // After the thanks the popup closes by itself, with no further press.
        game.StepUntil(() => game.Pop<PopFeedback>() == null, 5);

        var received = server.Requests.Single();
        Assert.Equal("/feedback", received.Target);
        Assert.Equal("POST", received.Method);
        Assert.StartsWith("application/json", received.Headers["Content-Type"]);
        // The text goes out as UTF-8 itself, not as escapes, and reads back the same.
        Assert.True(IndexOf(received.Body, Encoding.UTF8.GetBytes(message.Replace("\"", "\\\""))) >= 0, "the text is not in the body as UTF-8");
        Assert.Equal(message, JsonDocument.Parse(received.Body).RootElement.GetProperty("OtherQuestions").GetString());
        Assert.DoesNotContain(game.Play.Game.Lines, l => l.Contains(message));
    }

    /// <summary>
    /// Returns the offset of the first match, or -1. The raw bytes are searched because a JSON
    /// parser would turn escapes back into the same text and hide the difference. The loop bound
    /// keeps the slice inside the haystack, and a needle longer than the haystack gives -1.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        return -1;
    }

    [Theory]
    [InlineData("500")]
    [InlineData("hang")]
    [InlineData("dead")]
    public void FeedbackTheServerDidNotTakeSaysNetworkErrorAndStaysToTryAgain(string kind)
    {
        UseServer(kind);
        var popup = OpenFeedback();
        popup.input_message!.Insert("nice game");
        game.ClickPop<PopFeedback>("bg/okBtn");
        game.StepUntil(() => popup.Pending == 0);
        // Keeps the game running after the failure, so the checks see the popup as it settles and
        // not just at the moment of the answer.
        game.Play.Run(1.5f);

        Assert.True(SaysNetworkError(popup));
        Assert.False(popup.thankyouImg!.ActiveSelf);
        Assert.True(game.Showing<PopFeedback>());
        Assert.Equal("nice game", popup.Message);
    }

    [Fact]
    public void TwoQuickOksSendTwoRequestsAndThePopupClosesOnce()
    {
        var server = UseServer("200")!;
        var popup = OpenFeedback();
        popup.input_message!.Insert("twice");
        game.ClickPop<PopFeedback>("bg/okBtn");
        // Pressed directly, because ClickPop would first wait for the popup to be in its showing
        // state.
        game.Play.ClickUI("CanvasPop/PopFeedback/bg/okBtn");
        game.StepUntil(() => server.Requests.Count == 2);
        game.StepUntil(() => game.Pop<PopFeedback>() == null);
        // Leaves time for a stray third request or a fault from a second close to appear before
        // the final count.
        game.Play.Run(0.5f);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void EmptyFeedbackOnlyClosesThePopup()
    {
        var server = UseServer("200")!;
        OpenFeedback();
        game.ClickPop<PopFeedback>("bg/okBtn");
        game.WaitGone<PopFeedback>();
        // Runs on after the close so that a request sent late would still be caught.
        game.Play.Run(0.3f);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void TheTextStopsAtTheCapAndTheCountShowsIt()
    {
        var server = UseServer("200")!;
        var popup = OpenFeedback();
        // Goes 100 characters over the cap, so the field itself has to cut the text. The body
        // check below then shows that the full capped length is sent.
        popup.input_message!.Insert(new string('a', PlayerRequest.MAX_TEXT_LENGTH + 100));
        Assert.Equal(PlayerRequest.MAX_TEXT_LENGTH, popup.Message.Length);
        Assert.Equal($"{PlayerRequest.MAX_TEXT_LENGTH}/{PlayerRequest.MAX_TEXT_LENGTH}", popup.countTxt!.Value);

        game.ClickPop<PopFeedback>("bg/okBtn");
        game.StepUntil(() => server.Requests.Count == 1);
        Assert.Equal(PlayerRequest.MAX_TEXT_LENGTH, JsonDocument.Parse(server.Requests.Single().Body).RootElement.GetProperty("OtherQuestions").GetString()!.Length);
    }

    /// <summary>
    /// Text after a complete address is ignored, as the second case shows. A dot before the @ fails
    /// the check, and so does a domain without a dot.
    /// </summary>
    [Theory]
    [InlineData("a1@b2.c3", true)]
    [InlineData("name@mail.com and more", true)]
    [InlineData("@mail.com", false)]
    [InlineData("name@mail", false)]
    [InlineData("na.me@mail.com", false)]
    [InlineData("", false)]
    public void TheEmailCheckLooksAtTheStartOfTheText(string text, bool passes) => Assert.Equal(passes, PopUserRight.IsEmail(text));
}
