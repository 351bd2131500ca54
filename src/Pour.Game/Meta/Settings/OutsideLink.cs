using Pour.Engine.Core;
using Pour.Game.App.Placeholders;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// Opens a page of the maker's web site in the system browser. Only https addresses go out, and
/// they come from the server settings, never from anything the player or a server typed. The
/// return from the browser is marked beforehand so it is not taken for a hot start; a link that
/// never opened takes its mark back, since no return will come to clear it.
/// </summary>
public static class OutsideLink
{
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn("OutsideLink: not an https address, not opened: " + Log.Escape(url ?? ""));
            return false;
        }
        MgrAppFocus.BackFromLink = true;
        if (Application.OpenUrl(uri.AbsoluteUri)) return true;
        MgrAppFocus.BackFromLink = false;
        return false;
    }
}
