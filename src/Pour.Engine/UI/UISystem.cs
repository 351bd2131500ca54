using System.Runtime.CompilerServices;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// The UI of one world: its canvases in drawing order, its layout controllers and the frame drawer the
/// canvases draw through. Made on first use; it hooks the world's layout phase, where canvases size
/// themselves to the window and dirty layouts run.
/// </summary>
public sealed class UISystem
{
    private static readonly ConditionalWeakTable<World, UISystem> systems = new();

    private readonly List<Canvas> canvases = new();
    private FrameDrawer? drawer;

    internal readonly List<LayoutController> controllers = new();

    private UISystem(World world)
    {
        World = world;
        world.LayoutPhase.Add(RunLayout);
    }

    public World World { get; }

    public static UISystem Of(World world) => systems.GetValue(world, static w => new UISystem(w));
    public static UISystem Current => Of(World.Current);

    /// <summary>Canvases that draw as passes of their own (root canvases and those with their own sorting), lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The frame drawer whose passes the canvases join; the hosts set it.</summary>
    public FrameDrawer? Drawer
    {
        get => drawer;
        set
        {
            if (drawer == value) return;
            if (drawer != null) foreach (var c in canvases) drawer.Passes.Remove(c);
            drawer = value;
            if (drawer != null) foreach (var c in canvases) InsertPass(c);
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int index = canvases.Count;
        while (index > 0 && canvases[index - 1].SortOrder > canvas.SortOrder) index--;
        canvases.Insert(index, canvas);
        if (drawer != null) InsertPass(canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        drawer?.Passes.Remove(canvas);
    }

    internal void Resort(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) return;
        RemoveCanvas(canvas);
        AddCanvas(canvas);
    }

    /// <summary>Canvases go among the drawer's passes by sort order, after passes that are not canvases.</summary>
    private void InsertPass(Canvas canvas)
    {
        var passes = drawer!.Passes;
        passes.Remove(canvas);
        int index = passes.Count;
        while (index > 0 && passes[index - 1] is Canvas other && other.SortOrder > canvas.SortOrder) index--;
        passes.Insert(index, canvas);
    }

    private void RunLayout()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].FitToScreen(Screen.Width, Screen.Height);
        LayoutRebuilder.Run(this);
    }
}
