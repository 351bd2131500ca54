using System.Globalization;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>The version code, the build number and the version text of the about popup.</summary>
public static class AppVersionInfo
{
    public const int Number = 28;
    public const int svn = 64353;

    /// <summary>The game's identifier in the store.</summary>
    public const string Identifier = "com.pour.colorsort";

    public static string VersionText => Application.Version + "(" + svn.ToString("x", CultureInfo.InvariantCulture) + ")";
}
