using Pour.Engine.Core;

namespace Pour.Engine.Hosting;

/// <summary>
/// Turns what the window reports each frame into application events. The game is paused (in the
/// background) while its window is minimised or hidden; losing the focus to another window is only
/// a focus change, so an alt-tab never sends the game to the background. Each change is posted once.
/// </summary>
public sealed class WindowStateWatch
{
    private bool wasPaused;
    private bool wasFocused = true;

    public void Observe(GameLoop loop, bool minimized, bool hidden, bool focused)
    {
        bool paused = minimized || hidden;
        if (paused != wasPaused)
        {
            wasPaused = paused;
            loop.PostApplicationEvent(new ApplicationEvent(ApplicationEventKind.Pause, paused));
        }
        if (focused != wasFocused)
        {
            wasFocused = focused;
            loop.PostApplicationEvent(new ApplicationEvent(ApplicationEventKind.Focus, focused));
        }
    }
}
