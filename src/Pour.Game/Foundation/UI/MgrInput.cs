using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using EngineInput = Pour.Engine.Input.Input;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Relays every pointer event of its object to assignable handlers, and owns the one nested input
/// block of the game: while any code holds the block no handler of any relay is called.
/// </summary>
public sealed class MgrInput : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerUpHandler, ISelectHandler, IUpdateSelectedHandler, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    public delegate void ClickHandler(SceneObject go);

    /// <summary>Sorting orders a lifted object gets: above everything, or just below the top.</summary>
    public const int ORDER_TOP = 83;
    public const int ORDER_LIFTED = 82;

    public static bool block { get; private set; }

    /// <summary>Nesting depth of the block.</summary>
    public static int blockTimer { get; private set; }

    public static readonly List<SceneObject> No_Block_Click_List = new();

    public ClickHandler? onClick;
    public Action<PointerEventData>? onDown;
    public ClickHandler? onEnter;
    public ClickHandler? onExit;
    public Action<PointerEventData>? onUp;
    public ClickHandler? onSelect;
    public ClickHandler? onUpdateSelect;
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onEndDrag;
    public Action<PointerEventData>? onDrag;

    public bool isDown { get; private set; }
    public int sortingIndex;
    public bool reserveRaycaster;

    public static MgrInput Get(SceneObject go) => go.GetOrAddComponent<MgrInput>();

    public static void BlockInput(bool on)
    {
        if (on)
        {
            block = true;
            blockTimer++;
            return;
        }
        blockTimer--;
        if (blockTimer == 0) block = false;
        else if (blockTimer < 0)
        {
            DebugUtil.LogError("blockTimer < 0  " + blockTimer);
            block = false;
            blockTimer = 0;
        }
    }

    public static void AddNoBlockClickObject(SceneObject go) => No_Block_Click_List.Add(go);

    /// <summary>The pointer's window position as a world position through the main camera.</summary>
    public static Vector2 GetWorldPosition()
    {
        var position = EngineInput.PointerPosition;
        return Camera.Main?.ScreenToWorld(position) ?? position;
    }

    private static readonly List<RaycastResult> passHits = new();

    /// <summary>Hands an event to the first UI object under it that is not the one it is on now.</summary>
    public static void PassEvent<T>(PointerEventData eventData, Action<T, PointerEventData> handler) where T : class, IEventHandler
    {
        passHits.Clear();
        UIRaycaster.RaycastAll(eventData.Position, passHits);
        var current = eventData.CurrentRaycast.Object;
        for (int i = 0; i < passHits.Count; i++)
        {
            var hit = passHits[i].Object;
            if (hit == current) continue;
            EventDispatch.Execute(hit, eventData, handler);
            break;
        }
        passHits.Clear();
    }

    /// <summary>Lifts the object above the other UI (on) or puts it back where it was (off).</summary>
    public void OverrideUIOrderIndex(bool on, bool top)
    {
        var canvas = Owner.GetComponent<Canvas>();
        if (on)
        {
            if (canvas == null)
            {
                canvas = Owner.AddComponent<Canvas>();
                sortingIndex = -1;
            }
            else sortingIndex = canvas.SortOrder;
            canvas.OverrideSorting = true;
            canvas.SortOrder = top ? ORDER_TOP : ORDER_LIFTED;
            // The engine hit-tests every canvas itself; there is no per-canvas hit-test part to switch.
            reserveRaycaster = top;
            return;
        }
        if (canvas == null) return;
        if (sortingIndex == -1) SceneObject.Destroy(canvas);
        else canvas.SortOrder = sortingIndex;
    }

    private static bool SingleTouch => EngineInput.TouchCount <= 1;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!block && SingleTouch) onClick?.Invoke(Owner);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        if (!block) onDown?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDown = false;
        if (!block) onUp?.Invoke(eventData);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isDown = false;
        if (!block) onExit?.Invoke(Owner);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!block) onEnter?.Invoke(Owner);
    }

    public void OnSelect(PointerEventData eventData)
    {
        if (!block) onSelect?.Invoke(Owner);
    }

    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!block) onUpdateSelect?.Invoke(Owner);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!block) onBeginDrag?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!block) onEndDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!block) onDrag?.Invoke(eventData);
    }

    /// <summary>Frees the block and forgets the list, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        block = false;
        blockTimer = 0;
        No_Block_Click_List.Clear();
    }
}
