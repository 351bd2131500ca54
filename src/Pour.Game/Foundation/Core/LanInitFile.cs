namespace Pour.Game.Foundation.Core;

/// <summary>"lan_init.json": entries of a language number, "|" and the code of its file.</summary>
public sealed class LanInitFile
{
    public List<string>? lan_init;
}
