using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Named sorting layers in draw order; the value of a layer is its place in the list, so layers
/// registered later draw in front. "Default" is always there. A layer marked over the UI draws after every
/// draw pass (the UI canvases) instead of before them, still in its place among the other marked layers.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> names = new() { DefaultName };
    private static readonly List<bool> overUI = new() { false };

    public static IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layer list (back to front); "Default" is kept first when missing.</summary>
    public static void Define(params string[] backToFront)
    {
        names.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0) names.Add(DefaultName);
        foreach (var n in backToFront) if (!names.Contains(n)) names.Add(n);
        overUI.Clear();
        for (int i = 0; i < names.Count; i++) overUI.Add(false);
    }

    /// <summary>
    /// The value of a layer, added in front of every other when it is not yet defined, and marked over the UI
    /// or not; a part of the game that owns a layer calls it each time it builds, whatever list it finds.
    /// </summary>
    public static int AddInFront(string name, bool overTheUI)
    {
        int index = names.IndexOf(name);
        if (index < 0)
        {
            names.Add(name);
            overUI.Add(false);
            index = names.Count - 1;
        }
        overUI[index] = overTheUI;
        return index;
    }

    /// <summary>Whether sprites of this layer value draw after the UI canvases; an unknown value does not.</summary>
    public static bool IsOverUI(int value) => value >= 0 && value < overUI.Count && overUI[value];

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
