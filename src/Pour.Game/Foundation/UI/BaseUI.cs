using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using EngineResources = Pour.Engine.Core.Resources;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The life of one screen: loading its template from the resources, binding it, showing and hiding
/// it with an animation, refreshing its texts for the language and destroying it. The component
/// lives on the UI manager's object and owns its panel. Overrides of the show and hide hooks call
/// the base, so that the language refresh and the one-shot hide actions still run.
/// </summary>
public abstract class BaseUI : Behaviour
{
    public const string RES_PREFIX = "UI/";

    private UICallbackSet? stateMachine;
    private Action? hideCompleteAction;
    private Action? hideBeginAction;
    private int transition;
    private int heldBlocks;
    private Action? pendingHideComplete;

    public Transform? trans { get; private set; }
    public SceneObject? uiParent { get; private set; }
    public SceneObject? panel { get; private set; }

    /// <summary>The last parameter given to Show or Hide.</summary>
    public object? param { get; private set; }

    /// <summary>The language code last applied to this screen's texts.</summary>
    public string CurLanguage { get; private set; } = ScreenLanguage.DEFAULT_CODE;

    protected readonly List<ILanguageTexts> ctrLanguagesList = new();
    private bool panelHasTexts;

    public UIState uiState => StateMachine.state;

    /// <summary>The resource path of a screen class: "UI/" and the class name.</summary>
    public static string PathOf<T>() where T : BaseUI => RES_PREFIX + typeof(T).Name;
    public static string PathOf(Type screen) => RES_PREFIX + screen.Name;

    internal UICallbackSet StateMachine => stateMachine ??=
        UICallbackFactory.Create(InitPanel, OnShowBegin, OnShowEnd, OnHideBegin, OnHideEnd, OnDestroying);

    /// <summary>Bumped by every show and hide, so a continuation that was overtaken does nothing.</summary>
    protected int TransitionId => transition;

    /// <summary>Set by the UI manager for the hide it starts next; it keeps its own queue.</summary>
    internal bool HideByManager { get; set; }

    protected virtual void OnLoaded() { }
    protected virtual void OnDestroying() { }
    protected abstract bool IsAsyncLoad();
    protected abstract bool DestroyOnHide();
    protected abstract string ResPath();
    protected abstract SceneObject? DefaultParent();

    protected virtual void OnHideEnd()
    {
        var actions = hideCompleteAction;
        hideCompleteAction = null;
        actions?.Invoke();
    }

    protected virtual void OnHideBegin()
    {
        var actions = hideBeginAction;
        hideBeginAction = null;
        actions?.Invoke();
    }

    protected virtual void PlayShowAnim(Action? complete)
    {
        SetPanelActive(true);
        complete?.Invoke();
    }

    protected virtual void PlayHideAnim(Action? complete)
    {
        SetPanelActive(false);
        complete?.Invoke();
    }

    /// <summary>The engine builds templates at once, so the asynchronous load only waits one frame first.</summary>
    protected virtual void LoadPanelAsync(Action<SceneObject?> onLoaded) => StartRoutine(LoadLater(onLoaded));

    private System.Collections.IEnumerator LoadLater(Action<SceneObject?> onLoaded)
    {
        yield return null;
        onLoaded(LoadPanel());
    }

    protected virtual void RefreshTexts(string code)
    {
        // A screen loaded before localisation was installed (the first-launch page) gets its translator now.
        if (!panelHasTexts && SceneObject.IsAlive(panel)) AddTexts(panel!, applyNow: false);
        for (int i = 0; i < ctrLanguagesList.Count; i++)
        {
            var texts = ctrLanguagesList[i];
            if (texts == null || texts is Component c && !IsAlive(c)) continue;
            try { texts.ReplaceTxtForTargetLanguage(); }
            catch (Exception e) { Log.Exception(e, GetType().Name + " texts"); }
        }
    }

    /// <summary>Where screens find their child objects.</summary>
    protected virtual void InitPanel() { }

    protected virtual SceneObject? LoadPanel()
    {
        var made = EngineResources.Instantiate(ResPath(), uiParent);
        if (made != null && made.Parent != uiParent) made.SetParent(uiParent);
        return made;
    }

    protected virtual void OnDestroyed() { }
    protected virtual void OnShowEnd() { }
    protected virtual void OnShowBegin() => ChangeLanguage(ScreenLanguage.Code());

    protected virtual void SetPanelActive(bool on)
    {
        if (SceneObject.IsAlive(panel) && panel!.ActiveSelf != on) panel.SetActive(on);
    }

    public void Show(object? param = null, SceneObject? parent = null, Action? complete = null)
    {
        this.param = param;
        int id = ++transition;
        pendingHideComplete = null; // a hide this show overtakes never completes
        if (uiState != UIState.OnDestroy && uiState != UIState.Loading && !SceneObject.IsAlive(panel))
            StateMachine.ChangeState(UIState.OnDestroy); // the panel was destroyed behind the screen's back
        if (uiState == UIState.OnDestroy) EnsureLoaded(parent, IsAsyncLoad());
        if (uiState == UIState.OnDestroy) return; // no template: already logged
        if (uiState == UIState.Loading)
        {
            MgrDelay.Instance.WaitUntil(() => !IsAlive(this) || uiState != UIState.Loading, () =>
            {
                if (IsAlive(this) && id == transition && uiState != UIState.OnDestroy) ShowLoaded(id, complete);
            });
            return;
        }
        ShowLoaded(id, complete);
    }

    private void ShowLoaded(int id, Action? complete)
    {
        panel!.SetAsLastSibling();
        StateMachine.ChangeState(UIState.ShowAnimating);
        PlayShowAnim(() =>
        {
            if (!IsAlive(this) || id != transition) return;
            StateMachine.ChangeState(UIState.Showing);
            complete?.Invoke();
        });
    }

    public void Hide(object? param = null, Action? complete = null) => Hide(param, DestroyOnHide(), complete);

    /// <summary>Hides; the screen is destroyed at the end only when both destroy and its own rule say so.</summary>
    public void Hide(object? param, bool destroy, Action? complete)
    {
        this.param = param;
        int id = ++transition;
        bool byManager = HideByManager;
        HideByManager = false;
        pendingHideComplete = complete;
        StateMachine.ChangeState(UIState.CloseAnimating);
        TakeBlock();
        PlayHideAnim(() =>
        {
            ReleaseBlock();
            if (!IsAlive(this) || id != transition) return;
            var done = pendingHideComplete;
            pendingHideComplete = null;
            StateMachine.ChangeState(UIState.Close);
            // Closed by its own hand and destroyed, a popup leaves the manager's queue (nothing could
            // show it again); the one below it is shown again only after the closing actions, which
            // may have opened another popup. One that stays loaded keeps its place in the queue.
            bool destroying = destroy && DestroyOnHide();
            bool wasTop = destroying && !byManager && MgrUI.IsCreated && MgrUI.Instance.Forget(this, reshow: false);
            if (destroying) DestroyScreen();
            done?.Invoke();
            if (wasTop) MgrUI.Instance.ReshowTop();
        });
    }

    public void Preload()
    {
        if (uiState == UIState.OnDestroy) EnsureLoaded(null, async: false);
        SetPanelActive(false);
    }

    /// <summary>Makes a row or cell from a template under a parent; its texts follow later language changes.</summary>
    public SceneObject? InstantiateUI(string templatePath, SceneObject parent)
    {
        var copy = EngineResources.Instantiate(templatePath, parent);
        if (copy != null) AddTexts(copy, applyNow: true);
        return copy;
    }

    public SceneObject InstantiateUI(Func<SceneObject?, SceneObject> template, SceneObject parent)
    {
        var copy = template(parent);
        AddTexts(copy, applyNow: true);
        return copy;
    }

    public void RegisterHideStartAction(Action action) => hideBeginAction += action;
    public void RegisterHideEndAction(Action action) => hideCompleteAction += action;

    public void ChangeLanguage(string code)
    {
        if (code == CurLanguage) return;
        RefreshTexts(code);
        CurLanguage = code;
    }

    private void EnsureLoaded(SceneObject? parent, bool async)
    {
        StateMachine.ChangeState(UIState.Loading);
        uiParent = parent ?? DefaultParent();
        if (async) LoadPanelAsync(Bind);
        else Bind(LoadPanel());
    }

    private void Bind(SceneObject? loaded)
    {
        if (loaded == null)
        {
            DebugUtil.LogError(GetType().Name + ": no screen template at \"" + ResPath() + "\"");
            StateMachine.ForceState(UIState.OnDestroy);
            return;
        }
        panel = loaded;
        trans = loaded.Transform;
        panelHasTexts = false;
        AddTexts(loaded, applyNow: false);
        StateMachine.ChangeState(UIState.Loaded);
        OnLoaded();
    }

    private void AddTexts(SceneObject obj, bool applyNow)
    {
        var texts = ScreenLanguage.TextsOf(obj);
        if (texts == null) return;
        if (obj == panel) panelHasTexts = true;
        if (applyNow) texts.ReplaceTxtForTargetLanguage();
        ctrLanguagesList.Add(texts);
    }

    private void DestroyScreen()
    {
        StateMachine.ChangeState(UIState.OnDestroy);
        var old = panel;
        SceneObject.Destroy(this);
        SceneObject.Destroy(old);
        panel = null;
        trans = null;
        ctrLanguagesList.Clear();
        OnDestroyed();
    }

    /// <summary>Takes one level of the input block that this screen gives back however its animation ends.</summary>
    protected void TakeBlock()
    {
        heldBlocks++;
        MgrInput.BlockInput(true);
    }

    protected void ReleaseBlock()
    {
        if (heldBlocks == 0) return;
        heldBlocks--;
        MgrInput.BlockInput(false);
    }

    protected override void OnDestroy()
    {
        // A screen removed in the middle of a hide (its routine stops with it) still frees the input,
        // and whoever waits for the hide to end (the popup queue) still hears of it.
        while (heldBlocks > 0) ReleaseBlock();
        var done = pendingHideComplete;
        pendingHideComplete = null;
        // The screen owns its panel: removed on its own, it takes the panel with it.
        if (SceneObject.IsAlive(panel)) SceneObject.Destroy(panel);
        if (MgrUI.IsCreated) MgrUI.Instance.OnScreenDestroyed(this);
        done?.Invoke();
    }
}
