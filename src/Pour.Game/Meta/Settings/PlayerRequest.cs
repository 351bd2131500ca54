using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// A free text of the player sent to the maker's feedback server: the common parameters with the
/// text as "OtherQuestions", UTF-8 JSON written by the serializer. It counts as sent only when the
/// server answered 2xx. The text is capped, and it never goes to the log: only its path, length
/// and outcome do.
/// </summary>
public static class PlayerRequest
{
    public const string FEEDBACK_PATH = "/feedback";
    public const string DATA_CLEAN_PATH = "/dataclean";
    public const string TEXT_MEMBER = "OtherQuestions";
    /// <summary>Characters a player may type; the popups show the count against it.</summary>
    public const int MAX_TEXT_LENGTH = 500;

    private static readonly JsonSerializerOptions Writer = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string FeedbackUrl => ServerLinks.FeedbackLink_1;
    public static string DataCleanUrl => ServerLinks.PrivacyCleanLink_1;

    public static string Cap(string? text)
    {
        text ??= "";
        if (text.Length <= MAX_TEXT_LENGTH) return text;
        int cut = char.IsHighSurrogate(text[MAX_TEXT_LENGTH - 1]) ? MAX_TEXT_LENGTH - 1 : MAX_TEXT_LENGTH;
        return text[..cut];
    }

    public static string Body(string? text)
    {
        var body = DotCommonParams.GetCommonParams() ?? new JsonObject();
        body[TEXT_MEMBER] = Cap(text);
        return body.ToJsonString(Writer);
    }

    /// <summary>Posts the text; <paramref name="done"/> hears true only for a 2xx answer. It runs on the game's HTTP host, so it ends even when the popup has gone.</summary>
    public static void Send(string url, string? text, Action<bool> done)
    {
        string path = Path(url);
        int length = Cap(text).Length;
        HttpUtil.Instance.RunRoutine(HttpUtil.postAsync(new HttpRequestData(url, null, Body(text),
            ok => Finish(path, length, ok.reponseCode is >= 200 and < 300, ok.reponseCode, done),
            failed => Finish(path, length, false, failed.reponseCode, done))));
    }

    private static void Finish(string path, int length, bool sent, long code, Action<bool> done)
    {
        Log.Info($"PlayerRequest: {path} with a text of {length} characters {(sent ? "sent" : "not sent")} (answer {code})");
        try { done(sent); }
        catch (Exception e) { Log.Exception(e, "PlayerRequest " + path); }
    }

    private static string Path(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "?";
}
