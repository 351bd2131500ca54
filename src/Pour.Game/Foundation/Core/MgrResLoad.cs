using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Net;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Resources by path and texts by path or address. <see cref="LoadAsync{T}"/> merges every request
/// for one path into one load and keeps what it loaded for the whole run; <see cref="LoadText"/>
/// reads a file (a plain path or "file:///") or fetches an http(s) address.
/// </summary>
public sealed class MgrResLoad : MgrSingleton<MgrResLoad>
{
    public const string LOCAL_PREFIX = "file:///";

    /// <summary>The largest text file read; far above any table or list the game ships.</summary>
    public const int MAX_TEXT_BYTES = 16 * 1024 * 1024;

    /// <summary>Callbacks waiting for the load of a path; the key exists exactly while that load runs.</summary>
    internal readonly Dictionary<string, List<Action<object?>>> dicLoading = new();

    /// <summary>Objects whose load has finished; a destroyed one counts as absent.</summary>
    internal readonly Dictionary<string, object> dicCache = new();

    /// <summary>Loads started so far, for tests that count them.</summary>
    public int LoadsStarted { get; private set; }

    /// <summary>A fresh copy of the template at the path, or null when there is none.</summary>
    public static SceneObject? LoadTemplate(string path) =>
        Resources.HasTemplate(path) ? Resources.Instantiate(path) : null;

    /// <summary>
    /// Reads a text. With <paramref name="isLocal"/> "file:///" is put in front of the path. A
    /// failure (missing file, HTTP error, no answer, time-out) runs only <paramref name="failure"/>.
    /// </summary>
    public void LoadText(string path, Action<string>? success, Action? failure = null, bool isLocal = false)
    {
        string address = isLocal ? LOCAL_PREFIX + path : path ?? "";
        StartRoutine(IsWebAddress(address) ? FetchText(address, success, failure) : ReadTextFile(address, success, failure));
    }

    /// <summary>
    /// One load per path however many ask; every caller's callback runs, in call order, with the
    /// object as a <typeparamref name="T"/>, or null when it is missing or of another type.
    /// </summary>
    public void LoadAsync<T>(string path, Action<T?>? callback) where T : class
    {
        Action<object?> typed = loaded => callback?.Invoke(loaded as T);
        if (dicCache.TryGetValue(path, out var cached) && IsAlive(cached))
        {
            Notify(path, typed, cached);
            return;
        }
        if (dicLoading.TryGetValue(path, out var waiting))
        {
            waiting.Add(typed);
            return;
        }
        dicLoading[path] = new List<Action<object?>> { typed };
        LoadsStarted++;
        StartRoutine(LoadRoutine<T>(path));
    }

    private IEnumerator LoadRoutine<T>(string path) where T : class
    {
        yield return null; // loads finish on a later frame, as a real asynchronous load does
        object? asset = ResourceFiles.Load<T>(path);
        if (asset != null) dicCache[path] = asset;
        else dicCache.Remove(path);
        // The list leaves the map before anyone is told, so a callback that asks for the same path
        // again starts a new load (or hits the cache) instead of joining a list being walked.
        if (!dicLoading.Remove(path, out var callbacks)) yield break;
        foreach (var callback in callbacks) Notify(path, callback, asset);
    }

    private static void Notify(string path, Action<object?> callback, object? asset)
    {
        try { callback(asset); }
        catch (Exception e) { Log.Exception(e, $"MgrResLoad.LoadAsync \"{path}\" callback"); }
    }

    private static IEnumerator FetchText(string address, Action<string>? success, Action? failure)
    {
        var request = WebRequest.Get(address).SetTimeout(ServerLinks.Current.TimeoutSeconds);
        yield return request;
        if (request.IsHttpError || request.IsNetworkError) Run(failure, address);
        else Run(success, request.Text, address);
    }

    private static IEnumerator ReadTextFile(string address, Action<string>? success, Action? failure)
    {
        yield return null; // answered on a later frame, like a request
        string path = address.StartsWith(MgrFile.FILE_SCHEME, StringComparison.OrdinalIgnoreCase)
            ? FilePathOf(address)
            : address;
        string? text = null;
        string? problem = null;
        // Only a regular file of a sane size is read: a pipe or a device in its place would hold
        // the frame for ever.
        var read = string.IsNullOrEmpty(path) ? SafeFile.Result.Missing : SafeFile.TryRead(path, MAX_TEXT_BYTES);
        if (read.Status == SafeFile.Status.Read) text = DecodeText(read.Bytes);
        else problem = read.Status == SafeFile.Status.Missing ? "does not exist" : "cannot be read: " + read.Reason;
        // A caller with a failure action says what the missing file meant; for the others this is the only word.
        if (problem != null && failure == null) Log.Warn($"MgrResLoad: \"{path}\" {problem}");
        if (text == null) Run(failure, address);
        else Run(success, text, address);
    }

    /// <summary>UTF-8, with a byte-order mark dropped as reading a text file does.</summary>
    private static string DecodeText(byte[] bytes)
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>"file:///a/b" and "file:////a/b" both name "/a/b".</summary>
    private static string FilePathOf(string address)
    {
        string rest = address[MgrFile.FILE_SCHEME.Length..];
        while (rest.StartsWith("//", StringComparison.Ordinal)) rest = rest[1..];
        return rest;
    }

    private static bool IsWebAddress(string address) =>
        address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) ||
        address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static void Run(Action? action, string address)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"MgrResLoad.LoadText \"{address}\" failure action"); }
    }

    private static void Run(Action<string>? action, string text, string address)
    {
        if (action == null) return;
        try { action(text); }
        catch (Exception e) { Log.Exception(e, $"MgrResLoad.LoadText \"{address}\" callback"); }
    }

    private static bool IsAlive(object asset) => asset switch
    {
        SceneObject sceneObject => SceneObject.IsAlive(sceneObject),
        Component component => Component.IsAlive(component),
        Pour.Engine.Rendering.Texture texture => !texture.IsUnloaded,
        _ => true,
    };
}
