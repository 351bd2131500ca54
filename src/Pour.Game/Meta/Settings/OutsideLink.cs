using Pour.Engine.Core;
using Pour.Game.Services.Focus;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// Opens a page of the maker's web site in the system browser. Only https addresses go out, and
/// they come from the server settings, never from anything the player or a server typed. The
/// return from the browser is marked beforehand so it is not taken for a hot start; a link that
/// never opened takes its mark back, since no return will come to clear it.
/// </summary>
public static class OutsideLink
{
    /// <summary>Opens the page, marking the return it expects (a link's, or the store page's rating return).</summary>
    public static bool Open(string url, ExpectedReturn mark = ExpectedReturn.Link)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn("OutsideLink: not an https address, not opened: " + Log.Escape(url ?? ""));
            return false;
        }
        MgrAppFocus.Expect(mark);
        if (Application.OpenUrl(uri.AbsoluteUri)) return true;
        MgrAppFocus.FlowEnded(mark);
        return false;
    }
}
