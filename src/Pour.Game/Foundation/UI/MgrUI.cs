using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The single owner of what the player sees: the current page, a queue of popups of which only the
/// last is shown, and popups shown over everything outside the queue. Screens are components on
/// this manager's object, one per class, opened and closed by type.
/// </summary>
public sealed class MgrUI : MgrSingleton<MgrUI>
{
    public const string CANVAS_PAGE = "CanvasPage";
    public const string CANVAS_POP = "CanvasPop";

    private static RectTransform? canvasPage;
    private static RectTransform? canvasPop;

    private readonly LinkedList<BasePop> popLinkedList = new();
    private readonly Dictionary<BasePop, LinkedListNode<BasePop>> popQueueDic = new();
    private readonly HashSet<BasePop> popOverSet = new();
    private readonly List<BasePop> overScratch = new();

    /// <summary>The default parent of every page: the child "CanvasPage" of the UI root.</summary>
    public static RectTransform? CanvasPage
    {
        get => canvasPage = Current(canvasPage) ?? FindCanvas(CANVAS_PAGE);
        set => canvasPage = value;
    }

    /// <summary>The default parent of every popup: the child "CanvasPop" of the UI root.</summary>
    public static RectTransform? CanvasPop
    {
        get => canvasPop = Current(canvasPop) ?? FindCanvas(CANVAS_POP);
        set => canvasPop = value;
    }

    public BaseUI? CurPage { get; private set; }
    public BasePop? TopPop => popLinkedList.Last?.Value;
    public int PopCount => popLinkedList.Count;

    /// <summary>The queued popups from the oldest to the top one.</summary>
    public IEnumerable<BasePop> QueuedPops => popLinkedList;
    public bool IsOver(BasePop pop) => popOverSet.Contains(pop);

    public override void Init(Action? onDone = null) => base.Init(onDone);

    public T Show<T>(object? param = null, SceneObject? parent = null, Action? complete = null) where T : BaseUI, new()
    {
        var ui = GetHostObject().GetOrAdd<T>();
        switch (ui)
        {
            case BasePage:
                if (CurPage == ui) break; // callers that need the completion check the current page first
                if (Component.IsAlive(CurPage)) HideManaged(CurPage!, null, destroy: false, null);
                CurPage = ui;
                ui.Show(param, parent, complete);
                break;
            case BasePop pop:
                var top = TopPop;
                // A top that is already hidden (its own close is opening this one) is not hidden again.
                if (top != null && IsVisible(top))
                    HideManaged(top, null, destroy: false, () => ShowQueued(pop, param, parent, complete));
                else ShowQueued(pop, param, parent, complete);
                break;
            default:
                ui.Show(param, parent, complete);
                break;
        }
        return ui;
    }

    public T ShowOver<T>(object? param = null, SceneObject? parent = null, Action? complete = null) where T : BasePop, new()
    {
        var pop = GetHostObject().GetOrAdd<T>();
        pop.Show(param, parent, complete);
        DequeuePop(pop);
        AddOverPop(pop);
        return pop;
    }

    public void Hide<T>(object? param = null, Action? complete = null) where T : BaseUI
    {
        var ui = GetHostObject().GetComponent<T>();
        if (ui == null)
        {
            DebugUtil.LogError("HideUI null");
            return;
        }
        if (ui is not BasePop pop)
        {
            HideManaged(ui, param, null, complete);
            return;
        }
        if (!popQueueDic.ContainsKey(pop))
        {
            bool over = popOverSet.Contains(pop);
            HideManaged(pop, param, null, complete);
            if (over) RemoveOverPop(pop);
            return;
        }
        bool wasTop = TopPop == pop;
        // The closing popup leaves the queue as its hide begins, so that whatever its closing actions
        // open is placed against the popups that stay, and only a popup below that nobody replaced
        // is shown again. A popup below the top closes without touching the top.
        DequeuePop(pop);
        if (!wasTop || PopCount == 0)
        {
            HideManaged(pop, param, null, complete);
            return;
        }
        HideManaged(pop, param, null, () =>
        {
            complete?.Invoke();
            ReshowTop();
        });
    }

    public void Preload<T>() where T : BaseUI, new() => GetHostObject().GetOrAdd<T>().Preload();

    public void RegisterHideStartAction<T>(Action action) where T : BaseUI
    {
        var ui = GetHostObject().GetComponent<T>();
        if (ui == null) DebugUtil.LogError("ui null" + typeof(T).Name);
        else ui.RegisterHideStartAction(action);
    }

    public void RegisterHideEndAction<T>(Action action) where T : BaseUI
    {
        var ui = GetHostObject().GetComponent<T>();
        if (ui == null) DebugUtil.LogError("ui null" + typeof(T).Name);
        else ui.RegisterHideEndAction(action);
    }

    /// <summary>Switches the game's language, then refreshes the visible screens.</summary>
    public void ChangeLanguage(object language)
    {
        var change = ScreenLanguage.Switch;
        if (change == null)
        {
            Log.Warn("MgrUI.ChangeLanguage: no localisation installed");
            return;
        }
        change(language, RefreshLanguage);
    }

    /// <summary>The current page, the top popup and the over popups take the current language; queued ones when shown again.</summary>
    public void RefreshLanguage()
    {
        string code = ScreenLanguage.Code();
        if (Component.IsAlive(CurPage)) CurPage!.ChangeLanguage(code);
        var top = TopPop;
        if (Component.IsAlive(top)) top!.ChangeLanguage(code);
        overScratch.Clear();
        overScratch.AddRange(popOverSet);
        foreach (var pop in overScratch)
            if (Component.IsAlive(pop)) pop.ChangeLanguage(code);
        overScratch.Clear();
    }

    public void EnqueuePop(BasePop pop)
    {
        if (popQueueDic.TryGetValue(pop, out var node))
        {
            popLinkedList.Remove(node);
            popLinkedList.AddLast(node);
            return;
        }
        popQueueDic[pop] = popLinkedList.AddLast(pop);
    }

    public void DequeuePop(BasePop pop)
    {
        if (!popQueueDic.Remove(pop, out var node)) return;
        popLinkedList.Remove(node);
    }

    public void AddOverPop(BasePop pop) => popOverSet.Add(pop);
    public void RemoveOverPop(BasePop pop) => popOverSet.Remove(pop);

    /// <summary>
    /// A popup destroyed without the manager (closed by its own hand, or removed): it leaves the queue and the over set.
    /// True when it was the top popup; with reshow the popup below it is then shown again at once.
    /// </summary>
    internal bool Forget(BaseUI ui, bool reshow)
    {
        if (ui is not BasePop pop) return false;
        popOverSet.Remove(pop);
        if (!popQueueDic.ContainsKey(pop)) return false;
        bool wasTop = TopPop == pop;
        DequeuePop(pop);
        if (wasTop && reshow) ReshowTop();
        return wasTop;
    }

    /// <summary>A screen component removed by anyone: nothing may point at it any more.</summary>
    internal void OnScreenDestroyed(BaseUI ui)
    {
        if (CurPage == ui) CurPage = null;
        Forget(ui, reshow: true);
    }

    /// <summary>Shows the top popup again unless something already shows it (a popup a closing action opened).</summary>
    internal void ReshowTop()
    {
        var top = TopPop;
        if (top == null) return;
        if (!Component.IsAlive(top))
        {
            DequeuePop(top);
            ReshowTop();
            return;
        }
        if (!IsVisible(top)) top.Show(null, null, null);
    }

    private void ShowQueued(BasePop pop, object? param, SceneObject? parent, Action? complete)
    {
        if (!Component.IsAlive(pop)) return;
        pop.Show(param, parent, complete);
        EnqueuePop(pop);
        RemoveOverPop(pop);
    }

    private static void HideManaged(BaseUI ui, object? param, bool? destroy, Action? complete)
    {
        ui.HideByManager = true;
        if (destroy is bool d) ui.Hide(param, d, complete);
        else ui.Hide(param, complete);
    }

    private static bool IsVisible(BaseUI ui) => ui.uiState is UIState.ShowAnimating or UIState.Showing;

    /// <summary>A layer found in an earlier world (an earlier run in tests) is looked up again.</summary>
    private static RectTransform? Current(RectTransform? layer) =>
        Component.IsAlive(layer) && layer!.Owner.World == World.Current ? layer : null;

    private static RectTransform? FindCanvas(string name)
    {
        var found = GameUIRoot.Current?.Owner.Find(name);
        if (found?.Transform is RectTransform rt) return rt;
        Log.Error("MgrUI: the UI root has no \"" + name + "\"");
        return null;
    }
}
