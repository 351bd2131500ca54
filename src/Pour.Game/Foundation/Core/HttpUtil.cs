using System.Collections;
using System.Text;
using Pour.Engine.Core;
using Pour.Engine.Net;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The game's HTTP client: JSON posts, gets, a gzip file upload, and posts or gets over a list of
/// addresses where the first success wins. Requests run as routines and end in one callback each.
/// Bodies are UTF-8; every request has the time-out of <see cref="ServerLinks"/>, and certificates
/// get the platform's standard checks. A request failed when the server answered 400 or more or
/// nothing answered.
/// </summary>
public sealed class HttpUtil : Behaviour
{
    public const string OBJECT_NAME = "HttpUtil";
    public const string UPLOAD_FIELD = "uploadfile";
    public const string UPLOAD_TYPE = "application/octet-stream";
    public const string JSON_TYPE = "application/json";

    private static HttpUtil? instance;

    /// <summary>The component on its own persistent object, made on first use.</summary>
    public static HttpUtil Instance
    {
        get
        {
            if (IsAlive(instance)) return instance!;
            var host = new SceneObject(OBJECT_NAME);
            host.DontDestroyOnLoad();
            instance = host.AddComponent<HttpUtil>();
            return instance;
        }
    }

    public void postData(IReadOnlyList<string> urls, string? body, HttpCallback? success, HttpCallback? failure) =>
        RunRoutine(postDataAsync(urls, body, success, failure));

    public void get(IReadOnlyList<string> urls, HttpCallback? success, HttpCallback? failure) =>
        RunRoutine(getDataAsync(urls, success, failure));

    public RoutineHandle RunRoutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>A JSON post to each address in turn; failure once, with the last code and the body, when all failed.</summary>
    public static IEnumerator postDataAsync(IReadOnlyList<string> urls, string? body, HttpCallback? success, HttpCallback? failure)
    {
        long lastCode = 0;
        if (urls == null || urls.Count == 0) Log.Warn("HttpUtil.postDataAsync: no address to post to");
        else
            foreach (var url in urls)
            {
                var request = Timed(WebRequest.PostJson(url, body ?? ""));
                yield return request;
                if (!Failed(request))
                {
                    Call(success, new HttpResult(request.ResponseCode, request.Text), url);
                    yield break;
                }
                lastCode = request.ResponseCode;
            }
        Call(failure, new HttpResult(lastCode, body), "post over a list");
    }

    /// <summary>A get of each address in turn; failure (0, null) after each address that failed.</summary>
    public static IEnumerator getDataAsync(IReadOnlyList<string> urls, HttpCallback? success, HttpCallback? failure)
    {
        if (urls == null) yield break;
        foreach (var url in urls)
        {
            var request = Timed(WebRequest.Get(url));
            yield return request;
            if (!Failed(request))
            {
                Call(success, new HttpResult(request.ResponseCode, request.Text), url);
                yield break;
            }
            Call(failure, new HttpResult(0, null), url);
        }
    }

    public static IEnumerator postAsync(HttpRequestData data)
    {
        var request = Timed(WebRequest.PostJson(data.url, data.param ?? ""));
        yield return request;
        dealCallBack(request, data);
    }

    public static IEnumerator getAsync(HttpRequestData data)
    {
        var request = Timed(WebRequest.Get(data.url)).SetHeader("Content-Type", JSON_TYPE);
        yield return request;
        dealCallBack(request, data);
    }

    /// <summary>Uploads the body text gzip-compressed as the file part "uploadfile" of a multipart form.</summary>
    public static IEnumerator uploadFileAsync(HttpRequestData data)
    {
        byte[] packed = PackUtil.GZip(data.param);
        var form = new MultipartForm().AddFile(UPLOAD_FIELD, data.fileName ?? "file", UPLOAD_TYPE, packed);
        var request = Timed(WebRequest.PostMultipart(data.url, form));
        yield return request;
        dealCallBack(request, data);
    }

    /// <summary>A failure hands back the body that was to be sent, so the caller can send it again later.</summary>
    public static void dealCallBack(WebRequest request, HttpRequestData data)
    {
        if (Failed(request)) Call(data.failedCallBack, new HttpResult(request.ResponseCode, data.param), data.url);
        else Call(data.successCallBack, new HttpResult(request.ResponseCode, request.Text), data.url);
    }

    /// <summary>A form of text fields, and binary fields for byte arrays.</summary>
    public static MultipartForm ToForm(IReadOnlyDictionary<string, object?>? fields)
    {
        var form = new MultipartForm();
        if (fields == null) return form;
        foreach (var (name, value) in fields)
        {
            if (value is byte[] bytes) form.AddFile(name, name, UPLOAD_TYPE, bytes);
            else form.AddField(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        }
        return form;
    }

    /// <summary>
    /// The address with the pairs added as a query. Names and values are escaped, so a value with
    /// "&amp;" or "=" in it stays one value.
    /// </summary>
    public static string AppendQuery(string address, IReadOnlyDictionary<string, object?>? pairs)
    {
        var text = new StringBuilder(address ?? "");
        text.Append(text.ToString().Contains('?') ? '&' : '?');
        if (pairs == null || pairs.Count == 0) return text.ToString();
        foreach (var (name, value) in pairs)
        {
            text.Append(Uri.EscapeDataString(name ?? "")).Append('=')
                .Append(Uri.EscapeDataString(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""))
                .Append('&');
        }
        return text.ToString().TrimEnd('&');
    }

    private static WebRequest Timed(WebRequest request) => request.SetTimeout(ServerLinks.Current.TimeoutSeconds);

    private static bool Failed(WebRequest request) => request.IsHttpError || request.IsNetworkError;

    private static void Call(HttpCallback? callback, HttpResult result, string where)
    {
        if (callback == null) return;
        try { callback(result); }
        catch (Exception e) { Log.Exception(e, "HttpUtil callback for " + where); }
    }
}
