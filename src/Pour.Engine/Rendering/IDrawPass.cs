namespace Pour.Engine.Rendering;

/// <summary>
/// Something drawn after the world sprites (a UI canvas). Passes draw in the order of
/// <see cref="FrameDrawer.Passes"/>, in screen pixels, and must leave no scissor or mask pushed.
/// A pass that stands for the system's own views (a full-screen ad, a store sheet) sets
/// <see cref="OverSpritesOverUI"/>: it draws after the sprites of layers marked over the UI too, so a
/// game's fireworks never show through it.
/// </summary>
public interface IDrawPass
{
    void Draw(IRenderer renderer);

    bool OverSpritesOverUI => false;
}
