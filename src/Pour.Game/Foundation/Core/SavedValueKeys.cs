namespace Pour.Game.Foundation.Core;

/// <summary>The registries that catch a second value bound to one key.</summary>
public static class SavedValueKeys
{
    /// <summary>Forgets every registered key, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        SavedInt.KeySet.Clear();
        SavedString.KeySet.Clear();
    }
}
