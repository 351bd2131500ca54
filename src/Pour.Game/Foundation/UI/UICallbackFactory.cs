/*
 * Builds screen state holders: a bare one that only records its state, or one with a hook per
 * state, where a null hook is skipped.
 */
namespace Pour.Game.Foundation.UI;

public static class UICallbackFactory
{
    public static UICallback CreateBare() => new();

    public static UICallbackSet Create(Action? onLoaded, Action? toShow, Action? onShowComplete, Action? toClose,
        Action? onCloseComplete, Action? onDestory) => new()
    {
        onLoaded = onLoaded,
        toShow = toShow,
        onShowComplete = onShowComplete,
        toClose = toClose,
        onCloseComplete = onCloseComplete,
        onDestory = onDestory,
    };
}
