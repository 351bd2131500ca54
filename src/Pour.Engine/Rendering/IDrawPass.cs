namespace Pour.Engine.Rendering;

/// <summary>
/// Something drawn after the world sprites (a UI canvas). Passes draw in the order of
/// <see cref="FrameDrawer.Passes"/>, in screen pixels, and must leave no scissor or mask pushed.
/// </summary>
public interface IDrawPass
{
    void Draw(IRenderer renderer);
}
