using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The game's hub of application-wide events. Each raised event starts with an empty handler; raise
/// through <see cref="Raise(Action, string)"/>, which also takes an event without handlers and makes
/// sure one throwing handler cannot silence the others.
/// </summary>
public static class MgrMsg
{
    public static Action? ADVRunOutOf = Empty;
    public static Action? ADVLoaded = Empty;
    public static Action? IADVRunOutOf = Empty;
    public static Action? IADVLoaded = Empty;
    public static Action? GameStart = Empty;
    public static Action? GameExit = Empty;
    public static Action? GameQuit = Empty;
    public static Action? GameEnter = Empty;
    public static Action? GameWin = Empty;
    public static Action<int, float, float>? LoadingResFromServer = EmptyLoading;
    public static Action<int>? MoneyChange = EmptyInt;
    public static Action<int>? ExpChange = EmptyInt;
    public static Action<int>? SwitchBagItem = EmptyInt;
    public static Action? ChangeAllCards = Empty;
    public static Action? CrossDay = Empty;
    public static Action<SceneObject>? OpenPopOrSlide = EmptyObject;
    public static Action<int>? UnlockNewBagItem = EmptyInt;
    public static Action? FlyBagItemComplete = Empty;
    public static Action? SwitchLanguage = Empty;
    public static Action? OnColdBoot;
    public static Action? OnEnterHomePage;
    public static Action? OnEnterHomePageAni;

    public static void Raise(Action? handlers, string name) => HandlerUtil.Invoke(handlers, "MgrMsg." + name);

    public static void Raise<T>(Action<T>? handlers, T arg, string name) => HandlerUtil.Invoke(handlers, arg, "MgrMsg." + name);

    /// <summary>Back to the empty presets, for a fresh run in tests.</summary>
    public static void Reset()
    {
        ADVRunOutOf = ADVLoaded = IADVRunOutOf = IADVLoaded = Empty;
        GameStart = GameExit = GameQuit = GameEnter = GameWin = Empty;
        LoadingResFromServer = EmptyLoading;
        MoneyChange = ExpChange = SwitchBagItem = UnlockNewBagItem = EmptyInt;
        ChangeAllCards = CrossDay = FlyBagItemComplete = SwitchLanguage = Empty;
        OpenPopOrSlide = EmptyObject;
        OnColdBoot = OnEnterHomePage = OnEnterHomePageAni = null;
    }

    private static void Empty() { }
    private static void EmptyInt(int value) { }
    private static void EmptyLoading(int id, float bytes, float progress) { }
    private static void EmptyObject(SceneObject go) { }
}
