using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Named sorting layers in draw order; the value of a layer is its place in the list, so layers
/// registered later draw in front. "Default" is always there.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> names = new() { DefaultName };

    public static IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layer list (back to front); "Default" is kept first when missing.</summary>
    public static void Define(params string[] backToFront)
    {
        names.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0) names.Add(DefaultName);
        foreach (var n in backToFront) if (!names.Contains(n)) names.Add(n);
    }

    /// <summary>The value of a named layer; an unknown name logs and sorts as "Default".</summary>
    public static int ValueOf(string name)
    {
        int index = names.IndexOf(name);
        if (index >= 0) return index;
        Log.Warn($"sorting layer \"{name}\" is not defined; using \"{DefaultName}\"");
        return Math.Max(0, names.IndexOf(DefaultName));
    }

    public static string NameOf(int value) => value >= 0 && value < names.Count ? names[value] : value.ToString();
}
