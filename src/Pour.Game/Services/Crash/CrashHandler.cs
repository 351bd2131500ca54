using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Crash;

/// <summary>
/// Sends every error the log receives to the maker's crash server, once per distinct message and
/// stack trace in a run, as a gzip-compressed JSON record in a multipart upload. Only errors count
/// (warnings and information never leave the machine), only after the player agreed, and nothing
/// the handler or its upload logs is reported again. The record itself is never written to the
/// log, since the common parameters identify the device.
/// </summary>
public sealed class CrashHandler : Behaviour
{
    public const string FILE_NAME = "crash_file.log.gz";
    public const string TYPE_ERROR = "Error";
    public const string TYPE_EXCEPTION = "Exception";
    private const string FRAME_START = "\n   at ";

    /// <summary>Message and stack trace of every error reported in this run.</summary>
    public static readonly HashSet<string> errors = new(StringComparer.Ordinal);

    private static bool reporting;
    /// <summary>The one handler of the run; a second one added by mistake stays silent, so nothing is sent twice.</summary>
    private static CrashHandler? active;
    private int mainThread;

    protected override void OnEnable()
    {
        if (IsAlive(active)) return;
        active = this;
        mainThread = Environment.CurrentManagedThreadId;
        Log.MessageLogged += LogCallback;
    }

    protected override void OnDestroy()
    {
        Log.MessageLogged -= LogCallback;
        if (active == this) active = null;
    }

    public void LogCallback(LogLevel level, string message)
    {
        if (level != LogLevel.Error || active != this || !IsAlive(this)) return;
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            // A line from a worker is reported from the main thread, where routines may start.
            Split(message, out string workerCondition, out string workerTrace, out string workerType);
            MainThread.Post(() => Report(workerCondition, workerTrace, workerType));
            return;
        }
        if (reporting) return;
        reporting = true;
        try
        {
            Split(message, out string condition, out string stackTrace, out string type);
            Report(condition, stackTrace, type);
        }
        finally { reporting = false; }
    }

    private void Report(string condition, string stackTrace, string type)
    {
        if (active != this || !IsAlive(this) || !MgrPrivacy.Instance.IsAgreed) return;
        string link = ServerLinks.CrashLink_1;
        if (condition.Contains(link, StringComparison.Ordinal)) return; // the upload's own trouble
        if (!errors.Add(condition + "\n" + stackTrace)) return;
        var now = LocalClock.Now;
        var time = new DateTimeOffset(DateTime.SpecifyKind(now, DateTimeKind.Unspecified), TimeZoneInfo.Local.GetUtcOffset(now));
        string text = BuildRecord(condition, stackTrace, type, time).ToJsonString() + "\r\n";
        StartRoutine(Upload(new HttpRequestData(link, FILE_NAME, text, null, null)));
    }

    /// <summary>The common parameters with the time, type, message, stack trace and build number added.</summary>
    public static JsonObject BuildRecord(string condition, string stackTrace, string type, DateTimeOffset time)
    {
        var record = DotCommonParams.GetCommonParams() ?? new JsonObject();
        record["clientTime"] = ClientTime(time);
        record["type"] = type;
        record["condition"] = condition;
        record["stackTrace"] = stackTrace;
        record["subnum"] = AppVersionInfo.svn;
        return record;
    }

    /// <summary>"2025-03-03T14:05:09+08:00": the local time with its zone's offset.</summary>
    public static string ClientTime(DateTimeOffset time) => time.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture);

    /// <summary>
    /// An exception's text carries its own trace after the first frame line; a plain error gets the
    /// trace of the code that logged it, leaving out the log's and this handler's own frames.
    /// </summary>
    public static void Split(string message, out string condition, out string stackTrace, out string type)
    {
        int frames = message.IndexOf(FRAME_START, StringComparison.Ordinal);
        if (frames >= 0)
        {
            condition = message[..frames];
            stackTrace = message[(frames + 1)..];
            type = TYPE_EXCEPTION;
            return;
        }
        condition = message;
        type = TYPE_ERROR;
        var lines = new List<string>();
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            var declaring = frame.GetMethod()?.DeclaringType;
            if (declaring == null || declaring == typeof(Log) || declaring == typeof(CrashHandler) || declaring.DeclaringType == typeof(Log)) continue;
            lines.Add("   at " + declaring.FullName + "." + frame.GetMethod()!.Name);
        }
        stackTrace = string.Join("\n", lines);
    }

    /// <summary>The upload's outcome is not looked at; what it logs while it runs is not reported.</summary>
    private static System.Collections.IEnumerator Upload(HttpRequestData data)
    {
        var upload = HttpUtil.uploadFileAsync(data);
        while (true)
        {
            bool more;
            reporting = true;
            try { more = upload.MoveNext(); }
            finally { reporting = false; }
            if (!more) yield break;
            yield return upload.Current;
        }
    }

    public static void ResetForTests()
    {
        errors.Clear();
        reporting = false;
        active = null;
    }
}
