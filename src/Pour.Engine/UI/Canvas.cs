using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world. A root canvas sizes its rect to the window divided by
/// its scale factor (set by a <see cref="CanvasScaler"/>), so its children lay out in canvas units with
/// y up and the origin at the bottom left. A canvas below another one is part of it, unless it overrides
/// sorting: then it draws as a pass of its own at its sort order. Higher sort orders draw in front and
/// take pointer events first.
/// </summary>
public sealed class Canvas : Behaviour, IDrawPass
{
    private int sortOrder;
    private bool overrideSorting;
    private bool registered;
    private float scaleFactor = 1f;
    private Vector2 pixelSize = new(Screen.Width, Screen.Height);

    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder != value) { sortOrder = value; if (registered) UISystem.Of(Owner.World).Resort(this); } }
    }

    /// <summary>
    /// A root canvas of the system's own views (a simulated ad or store sheet): drawn after the sprites of
    /// layers marked over the UI as well, since nothing of the game shows in front of those views.
    /// </summary>
    public bool OverSpritesOverUI { get; set; }

    /// <summary>A nested canvas with its own sort order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set { if (overrideSorting != value) { overrideSorting = value; OnHierarchyChanged(); } }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? scaleFactor : RootCanvas.ScaleFactor;
        set => scaleFactor = value > 0 && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>The window size in pixels the canvas was last fitted to.</summary>
    public Vector2 PixelSize => IsRootCanvas ? pixelSize : RootCanvas.PixelSize;

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var o = Owner.Parent; o != null; o = o.Parent)
                if (o.Transform is RectTransform rt && rt.canvas != null && rt.canvas.IsActiveAndEnabled) return rt.canvas;
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas draws as a pass of its own.</summary>
    public bool DrawsOwnPass => IsRootCanvas || overrideSorting;

    /// <summary>Canvas world space (the root canvas's parent space) to window pixels, y down.</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var root = RootCanvas;
            var parent = root.Owner.Parent;
            float s = root.scaleFactor;
            var toScreen = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(0, root.pixelSize.Y);
            return parent == null ? toScreen : parent.Transform.WorldToLocal * toScreen;
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    protected override void Awake() => RectTransform.canvas = this;

    protected override void OnEnable()
    {
        RectTransform.canvas = this;
        Register();
        if (IsRootCanvas) FitToScreen(Screen.Width, Screen.Height);
    }

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy()
    {
        Unregister();
        if (Owner.Transform is RectTransform rt && rt.canvas == this) rt.canvas = null;
    }

    private void Register()
    {
        if (!DrawsOwnPass || registered) return;
        registered = true;
        UISystem.Of(Owner.World).AddCanvas(this);
    }

    private void Unregister()
    {
        if (!registered) return;
        registered = false;
        UISystem.Of(Owner.World).RemoveCanvas(this);
    }

    /// <summary>After a move in the tree: a canvas may have become, or stopped being, a root.</summary>
    internal void OnHierarchyChanged()
    {
        if (!IsActiveAndEnabled) return;
        Unregister();
        Register();
    }

    /// <summary>Sizes a root canvas to the window; does nothing when nothing changed.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (!IsRootCanvas || !IsActiveAndEnabled) return;
        pixelSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        var scaler = Owner.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.Enabled) ScaleFactor = scaler.ComputeScaleFactor(pixelSize);
        var size = pixelSize / scaleFactor;
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        if (rt.LocalPosition != size * 0.5f) rt.LocalPosition = size * 0.5f;
        rt.LocalScale = Vector2.One;
        rt.LocalRotation = 0;
    }

    public void Draw(IRenderer renderer)
    {
        if (!IsActiveAndEnabled || !Owner.ActiveInHierarchy) return;
        CanvasDraw.DrawCanvas(this, renderer);
    }

    public override string ToString() => $"Canvas({Name} order {sortOrder})";
}
