/*
 * Loads its string during construction; a later Set raises the change event before Save writes to
 * the store.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>A string under one key, with its own key set.</summary>
public sealed class SavedString : SavedValue<string>
{
    /// <summary>
    /// A key also taken by a SavedInt is not reported as a repeat here.
    /// </summary>
    internal static readonly HashSet<string> KeySet = new();

    public SavedString(string key, string defaultValue, bool reset = false) =>
        InitRegistered(key, defaultValue, reset, KeySet, "String Repeat Key:");

    protected override string Load(string defaultValue) => PrefsUtil.GetString(SaveKey, defaultValue);

    protected override void Save() => PrefsUtil.SetString(SaveKey, CurData);
}
