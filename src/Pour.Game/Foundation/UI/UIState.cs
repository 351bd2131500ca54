namespace Pour.Game.Foundation.UI;

/// <summary>Where one screen is in its life; entering a state fires that state's hook.</summary>
public enum UIState
{
    Loading = 0,
    Loaded = 1,
    ShowAnimating = 2,
    Showing = 3,
    CloseAnimating = 4,
    Close = 5,
    OnDestroy = 6,
}
