/*
 * Keeps a list of addresses and starts the list routines of HttpUtil on its shared component;
 * answers arrive through the callbacks.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>A request over alternative addresses, tried in order until one succeeds.</summary>
public sealed class HttpMultiUrlRequest
{
    public readonly List<string> urls;

    public HttpMultiUrlRequest(IEnumerable<string> urls) => this.urls = new List<string>(urls);

    public HttpMultiUrlRequest(params string[] urls) => this.urls = new List<string>(urls);

    public void Post(string? body, HttpCallback? success, HttpCallback? failure) =>
        HttpUtil.Instance.RunRoutine(HttpUtil.postDataAsync(urls, body, success, failure));

    /// <summary>
    /// Here failure runs after each address that fails, even if a later one succeeds; Post calls it
    /// at most once.
    /// </summary>
    public void Get(HttpCallback? success, HttpCallback? failure) =>
        HttpUtil.Instance.RunRoutine(HttpUtil.getDataAsync(urls, success, failure));
}
