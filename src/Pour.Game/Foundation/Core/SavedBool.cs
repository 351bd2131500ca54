namespace Pour.Game.Foundation.Core;

/// <summary>A bool stored as the int 1 or 0; it shares the key set of <see cref="SavedInt"/>.</summary>
public sealed class SavedBool : SavedValue<bool>
{
    public SavedBool(string key, bool defaultValue) =>
        InitRegistered(key, defaultValue, false, SavedInt.KeySet, "Bool Repeat Key:");

    protected override bool Load(bool defaultValue) => PrefsUtil.GetInt(SaveKey, defaultValue ? 1 : 0) == 1;

    protected override void Save() => PrefsUtil.SetInt(SaveKey, CurData ? 1 : 0);
}
