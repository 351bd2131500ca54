using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>Draws one frame of a world; the window and headless hosts each bring one.</summary>
public interface IFrameDrawer
{
    void DrawFrame(World world);
}
