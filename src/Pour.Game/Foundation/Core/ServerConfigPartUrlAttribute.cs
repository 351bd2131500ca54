namespace Pour.Game.Foundation.Core;

/// <summary>
/// Marks a configuration table the maker's server may replace, with its part URL (one of
/// <see cref="ConfTableNames"/>): the remote configuration reader builds one object of every
/// table class that carries it, and a table class without it is a fault of the build.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false, AllowMultiple = false)]
public sealed class ServerConfigPartUrlAttribute : Attribute
{
    public readonly string partUrl;

    public ServerConfigPartUrlAttribute(string partUrl) => this.partUrl = partUrl ?? "";
}
