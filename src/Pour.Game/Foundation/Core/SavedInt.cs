namespace Pour.Game.Foundation.Core;

/// <summary>An int under one key. Its key set is shared with <see cref="SavedBool"/>, which is stored as an int too.</summary>
public sealed class SavedInt : SavedValue<int>
{
    internal static readonly HashSet<string> KeySet = new();

    public SavedInt(string key, int defaultValue, bool reset = false) =>
        InitRegistered(key, defaultValue, reset, KeySet, "Int Repeat Key:");

    public void Add(int delta)
    {
        CurData += delta;
        RaiseChanged();
        Save();
    }

    protected override int Load(int defaultValue) => PrefsUtil.GetInt(SaveKey, defaultValue);

    protected override void Save() => PrefsUtil.SetInt(SaveKey, CurData);
}
