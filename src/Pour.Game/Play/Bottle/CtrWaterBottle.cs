using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Game.Foundation.Core;
using WaterSortArith;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The view of one tube on the play page. The object sits at the pouring lip (the skin's pivot);
/// its child "rotation" carries the glass, its mask and the cap and turns about that lip. The water
/// units hang upright from the bottle itself and only move up and down. Everything drawn comes from
/// <see cref="data"/>; animations only lead the picture to what the model already holds.
/// </summary>
public sealed partial class CtrWaterBottle : Behaviour
{
    public const float PAI = BottleTilt.PAI;
    public const float PAI_ANGLE = 180f;
    public const float EXTRA_HEIGHT_CLICK_AREA = 0.15f;
    public const float SELECTED_MOVE_UP_TIME = 0.1f;
    public const float SELECTED_MOVE_DOWN_TIME = 0.15f;
    public const Ease EASE_SELECTED = Ease.OutQuad;
    public const float SELECTED_RAISE = 0.18f;

    /// <summary>Bottles now in a pour animation; the page's buttons wait for it to reach 0.</summary>
    public static int curMovingCount;

    /// <summary>Next free sorting band for a moving bottle.</summary>
    public static int CurMaxLayer = MOVING_LAYER_BASE;
    public const int MOVING_LAYER_BASE = 170;

    /// <summary>Turns of the three completion sounds, over the whole run.</summary>
    public static int timer;

    public bool enablePhysicsCalc;
    public BottleAniStep AniStep { get; private set; }
    public bool Selected { get; private set; }

    /// <summary>Flying to a target, pouring or flying back.</summary>
    public bool InPour => AniStep is BottleAniStep.MovingToPour or BottleAniStep.PouringOut or BottleAniStep.MovingBack;
    public int PouringInCount { get; private set; }

    public float Width_Calc_Actual { get; private set; }
    public float Height_Calc_Actual { get; private set; }
    public float Width_Rect_Actual { get; private set; }
    public float Height_Rect_Actual { get; private set; }

    public Vector2 initPos_actual;
    public Vector2 initPos_mid;
    public int initFrontLayer, initBackLayer;
    public float rightPivotX;
    public TubeContaier? data;
    public IBottlePage? corePlay;
    public float tapOffsetHeight;
    public bool tryRemoveMaskSuccess;

    private Transform? rotationTrans;
    private SpriteMask? waterMask;
    private SpriteRenderer? waterBorder;
    private SpriteRenderer? waterCapImage;
    private SceneObject? waterCap;
    private readonly List<CtrWater> ctrWaterArr = new();
    private readonly List<CtrQusMark> qusMarkArr = new();
    private CtrWaterMovePouring? waterMovePouring;
    private BottleSkinParts? infoBottle;
    private WaterUnitSprites? unitSprites;
    private float curPivotX;
    private float pivotY;
    private Vector2 borderSize;
    private float gap;
    private Tween? moveTween;

    public readonly HashSet<int> FlashTopCorSet = new();
    public readonly HashSet<int> TempHideCSet = new();

    public event Action<CtrWaterBottle>? OnSelect, OnUnSelect, OnUnSelectSelf, OnPouringIn, OnPouringOut;

    /// <summary>The glass got a new sorting order; a tap follows it.</summary>
    public event Action<int>? OnSetBorderLayer;

    /// <summary>Whether pointer-downs on the click area reach <see cref="OnClick"/>.</summary>
    public bool ClickEnabled { get; private set; } = true;

    public IReadOnlyList<CtrWater> Units => ctrWaterArr;
    public IReadOnlyList<CtrQusMark> Marks => qusMarkArr;
    public Transform RotationTrans => rotationTrans ?? throw new InvalidOperationException("bottle used before InitUI");
    public SpriteRenderer? Border => waterBorder;
    public SpriteMask? Mask => waterMask;
    public SceneObject? Cap => waterCap;
    public CtrWaterMovePouring? PouringCopy => waterMovePouring;
    public BottleSkinParts? Skin => infoBottle;
    /// <summary>The cuts of the water sprite this bottle's water draws with, once it has a skin.</summary>
    public WaterUnitSprites? UnitSprites => unitSprites;

    /// <summary>Undoes what the play of a run left in the shared counters (a new session, a test).</summary>
    public static void ResetShared()
    {
        curMovingCount = 0;
        CurMaxLayer = MOVING_LAYER_BASE;
        timer = 0;
        TweenEngine.TimeScale = 1f;
    }

    public void InitUI(IBottlePage page, int back, int front)
    {
        corePlay = page;
        initBackLayer = back;
        initFrontLayer = front;
        rotationTrans = Owner.Find("rotation")?.Transform;
        waterMask = Owner.Find("rotation/watermask")?.GetComponent<SpriteMask>();
        waterBorder = Owner.Find("rotation/border")?.GetComponent<SpriteRenderer>();
        waterCap = Owner.Find("rotation/cap");
        waterCapImage = Owner.Find("rotation/cap/cap")?.GetComponent<SpriteRenderer>();
        ctrWaterArr.Clear();
        qusMarkArr.Clear();
        Owner.GetComponentsInChildren(ctrWaterArr, includeInactive: true);
        foreach (var unit in ctrWaterArr) unit.InitUI(this);
        var marks = new List<CtrQusMark>();
        Owner.GetComponentsInChildren(marks, includeInactive: true);
        for (int i = 0; i < marks.Count && i < ctrWaterArr.Count; i++)
        {
            marks[i].InitUI();
            qusMarkArr.Add(marks[i]);
        }
        SetLayer(back, front);
    }

    public void ChangeBottle(BottleSkinParts info)
    {
        ApplyBottleInfo(info);
        if (waterBorder != null) waterBorder.Sprite = info.Border;
        if (waterMask != null) waterMask.Sprite = info.Mask;
        if (waterCapImage != null) waterCapImage.Sprite = info.Cap;
        FitGlassSprites();
    }

    private void ApplyBottleInfo(BottleSkinParts info)
    {
        infoBottle = info;
        borderSize = info.BorderSize;
        rightPivotX = curPivotX = info.Pivot.X;
        pivotY = info.Pivot.Y;
        float s = PlayScale.UIRootScale;
        Height_Rect_Actual = (borderSize.Y - 4f) * s;
        Width_Rect_Actual = borderSize.X * s;
        Height_Calc_Actual = Height_Rect_Actual * pivotY;
        Width_Calc_Actual = Width_Rect_Actual * (1f - 2f * (1f - rightPivotX));
        int count = ctrWaterArr.Count;
        if (count == 0) return;
        float u = info.WaterRate * Height_Calc_Actual / count;
        unitSprites = new WaterUnitSprites(PlaySprites.Get(PlaySprites.WATER_UNIT), CtrWater.SHINE_IN_GLASS_HEIGHTS * borderSize.Y * s);
        // Units stand wide enough to fill the glass at any tilt and tall enough to reach its bottom;
        // each draws only what the glass shows of it.
        var unitSize = new Vector2(2.6f * borderSize.Y, 1.3f * borderSize.Y);
        for (int i = 0; i < count; i++)
        {
            ctrWaterArr[i].RectSize = unitSize;
            ctrWaterArr[i].Init(i == 0 ? CalcEmptyAngle() : ctrWaterArr[i - 1].thetaPourOutStart, u * (i + 1));
        }
        PlaceMarks();
    }

    private void PlaceMarks()
    {
        int count = ctrWaterArr.Count;
        if (count == 0 || infoBottle == null) return;
        float u = infoBottle.WaterRate * Height_Calc_Actual / count;
        float s = PlayScale.UIRootScale;
        for (int i = 0; i < qusMarkArr.Count; i++)
        {
            var mark = qusMarkArr[i];
            if (mark.Renderer?.Sprite is { } sprite)
            {
                float k = MathF.Min(0.42f * borderSize.X * s / sprite.Size.X, 0.8f * u / sprite.Size.Y);
                mark.Transform.LocalScale = new Vector2(k, k);
            }
        }
        FollowMarks();
    }

    /// <summary>
    /// Puts each "?" on the middle of its unit's slot in the glass as the glass stands now (raised,
    /// flying or tilted), worked out from the glass itself every time so no move can leave a mark
    /// behind its unit.
    /// </summary>
    private void FollowMarks()
    {
        int count = ctrWaterArr.Count;
        if (count == 0 || infoBottle == null || rotationTrans == null) return;
        float u = infoBottle.WaterRate * Height_Calc_Actual / count;
        float phi = ThetaForBottle(), cos = MathF.Cos(phi), sin = MathF.Sin(phi);
        var lip = rotationTrans.Position;
        float x = (0.5f - curPivotX) * Width_Rect_Actual;
        for (int i = 0; i < qusMarkArr.Count; i++)
        {
            float y = -Height_Rect_Actual * pivotY + u * (i + 0.5f);
            var at = lip + new Vector2(x * cos - y * sin, x * sin + y * cos);
            var mark = qusMarkArr[i].Transform;
            if (Vector2.DistanceSquared(mark.Position, at) > 1e-10f) mark.Position = at;
        }
    }

    /// <summary>Places the glass, mask and cap so the current pivot of the rectangle sits at "rotation".</summary>
    private void FitGlassSprites()
    {
        float s = PlayScale.UIRootScale;
        float dx = (rightPivotX - curPivotX) * borderSize.X * s;
        FitGlassPart(waterBorder?.Transform, waterBorder?.Sprite, dx, 0f);
        FitGlassPart(waterMask?.Transform, waterMask?.Sprite, dx, 0f);
        if (waterCap != null && infoBottle != null)
            waterCap.Transform.LocalPosition = new Vector2(dx, ((1f - pivotY) * borderSize.Y + infoBottle.CapHeight) * s);
        if (waterCapImage?.Sprite is { } cap)
        {
            float k = borderSize.X * 0.97f * s / cap.Size.X;
            waterCapImage.Transform.LocalScale = new Vector2(k, k);
        }
    }

    private void FitGlassPart(Transform? part, Sprite? sprite, float dx, float dy)
    {
        if (part == null || sprite == null) return;
        float s = PlayScale.UIRootScale;
        part.LocalScale = new Vector2(borderSize.X * s / sprite.Size.X, borderSize.Y * s / sprite.Size.Y);
        // A sprite cut with another pivot than the table's is shifted so the rectangles still meet.
        var pivotShift = (sprite.Pivot - new Vector2(rightPivotX, pivotY)) * borderSize * s;
        part.LocalPosition = new Vector2(dx + pivotShift.X, dy + pivotShift.Y);
    }

    public void Init(TubeContaier tube, Vector2 centre, float rowGap)
    {
        initPos_mid = centre;
        initPos_actual = centre + new Vector2((rightPivotX - 0.5f) * Width_Rect_Actual, (pivotY - 0.5f) * Height_Rect_Actual);
        gap = rowGap;
        // A bottle in a pour (the board laid out again for a new window shape) keeps its animation;
        // it only learns its new place, where it lands when the pour ends.
        if (InPour && ReferenceEquals(data, tube)) return;
        data = tube;
        SetSelected(false, false);
        ClickEnabled = true;
        PlaceMarks();
        RestAllColorAndMask();
    }

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    /// <summary>Redraws the whole tube from the model.</summary>
    public void RestAllColorAndMask()
    {
        if (data == null)
        {
            DebugUtil.LogError("data is null" + (corePlay?.CurrentLevel ?? 0));
            return;
        }
        int count = data.TotalColorCount;
        for (int i = 0; i < ctrWaterArr.Count; i++)
        {
            var unit = ctrWaterArr[i];
            bool on = i < count;
            if (on)
            {
                unit.StopFlash();
                unit.PlaceAtHeight(unit.initHeight_actual);
                unit.SetColor(i < data.maskCount ? WaterColorUtil.GREY_CODE : data.colorList[i]);
            }
            unit.Show(on);
            if (i < qusMarkArr.Count)
            {
                qusMarkArr[i].Show(on && i < data.maskCount);
                if (qusMarkArr[i].Renderer is { } r) r.Color = r.Color.WithAlpha(1f);
            }
        }
        FlashTopCorSet.Clear();
        TempHideCSet.Clear();
        ShowCapIfComplete();
        // A bottle shown this frame has its first late update only in the next one.
        FitWater();
    }

    private void ShowCapIfComplete() => waterCap?.SetActive(data != null && data.IsComplete);

    public void AddTopUI(int n, int colour)
    {
        ShowCapIfComplete();
        int turned = 0;
        for (int i = 0; i < ctrWaterArr.Count && turned < n; i++)
        {
            var unit = ctrWaterArr[i];
            if (!unit.Show(true)) continue;
            unit.PlaceAtHeight(unit.initHeight_actual);
            unit.SetColor(colour);
            turned++;
        }
    }

    public void RemoveTopUI(int n)
    {
        ShowCapIfComplete();
        int turned = 0;
        for (int i = ctrWaterArr.Count - 1; i >= 0 && turned < n; i--)
            if (ctrWaterArr[i].Show(false)) turned++;
    }

    // Geometry, in world units.

    public Vector2 BottomCenter() =>
        Transform.Position + new Vector2((0.5f - curPivotX) * Width_Rect_Actual, -Height_Rect_Actual * pivotY);

    public float ThetaForBottle() => (rotationTrans?.LocalRotation ?? 0f) * PAI / PAI_ANGLE;

    public float ThetaForWater() => BottleTilt.FoldedTilt(rotationTrans?.LocalRotation ?? 0f);

    /// <summary>The bottom point straight below the lip in the bottle's own frame.</summary>
    public Vector2 RotatedBottomPoint()
    {
        float phi = ThetaForBottle();
        var pivot = rotationTrans?.Position ?? Transform.Position;
        return pivot + new Vector2(MathF.Sin(phi) * Height_Calc_Actual, -MathF.Cos(phi) * Height_Calc_Actual);
    }

    public Vector2 LeftRightBottomPos() => RotatedBottomPoint();

    public float CalcEmptyAngle() => BottleTilt.EmptyAngle(rightPivotX, pivotY, Width_Rect_Actual, Height_Rect_Actual);

    public static float CalcAngle(float radians) => radians * PAI_ANGLE / PAI;

    /// <summary>
    /// The click area in world units, centred on the glass: widened by part of the row gap (at most
    /// 0.38 of the glass) and 15 % taller than the glass.
    /// </summary>
    public Rect ClickRect()
    {
        float s = PlayScale.UIRootScale;
        float width = (borderSize.X + MathF.Min(gap / s, 0.38f * borderSize.X)) * s;
        float height = borderSize.Y * (1f + EXTRA_HEIGHT_CLICK_AREA) * s;
        var centre = Transform.Position + new Vector2((0.5f - curPivotX) * borderSize.X * s, (0.5f - pivotY) * borderSize.Y * s);
        return new Rect(centre.X - width / 2f, centre.Y - height / 2f, width, height);
    }

    public bool HitTest(Vector2 world) => ClickEnabled && Owner.ActiveInHierarchy && ClickRect().Contains(world);

    // Layers.

    public void SetLayer(int back, int front)
    {
        if (waterMask != null)
        {
            waterMask.IsCustomRange = true;
            waterMask.BackSortingOrder = back;
            waterMask.FrontSortingOrder = front;
        }
        SetBorderLayer((back + front) / 2);
        int count = ctrWaterArr.Count;
        for (int i = 0; i < count; i++) ctrWaterArr[i].SetSortingOrder(back + count - i);
        for (int i = 0; i < qusMarkArr.Count; i++) qusMarkArr[i].SetSortingOrder(back + count - i + 1);
    }

    public void SetBorderLayer(int order)
    {
        if (waterBorder != null) waterBorder.SortingOrder = order;
        if (waterCapImage != null) waterCapImage.SortingOrder = order - 1;
        OnSetBorderLayer?.Invoke(order);
    }

    public int GetBorderLayer() => waterBorder?.SortingOrder ?? (initBackLayer + initFrontLayer) / 2;

    public static void SetMovingCount(int n)
    {
        curMovingCount = n;
        if (n != 0) return;
        CurMaxLayer = MOVING_LAYER_BASE;
        NormalTweenSpeed();
    }

    public static int CurMovingCount => curMovingCount;

    public static void SpeedUpTweens() => TweenEngine.TimeScale = SPEEDUP_TIMES;

    public static void NormalTweenSpeed() => TweenEngine.TimeScale = 1f;

    protected override void LateUpdate()
    {
        if (enablePhysicsCalc) UpdateWaterSurfaces();
        FollowMarks();
        FitWater();
    }

    /// <summary>The glass rectangle as it stands now, turned about the lip.</summary>
    public GlassOutline Outline()
    {
        float s = PlayScale.UIRootScale;
        float phi = ThetaForBottle(), cos = MathF.Cos(phi), sin = MathF.Sin(phi);
        var lip = rotationTrans?.Position ?? Transform.Position;
        float left = -curPivotX * Width_Rect_Actual, right = (1f - curPivotX) * Width_Rect_Actual;
        float bottom = -pivotY * borderSize.Y * s, top = (1f - pivotY) * borderSize.Y * s;
        Vector2 Turn(float x, float y) => lip + new Vector2(x * cos - y * sin, x * sin + y * cos);
        return new GlassOutline(Turn(left, bottom), Turn(right, bottom), Turn(right, top), Turn(left, top));
    }

    /// <summary>
    /// Each drawn unit (and the pouring copy) draws only what the glass shows of it above the water in
    /// front of it; a unit under water of its own colour leaves off its bright band.
    /// </summary>
    private void FitWater()
    {
        if (unitSprites == null) return;
        var glass = Outline();
        float floor = float.MinValue;
        for (int i = 0; i < ctrWaterArr.Count; i++)
        {
            var unit = ctrWaterArr[i];
            if (!unit.Drawn) continue;
            bool lit = i + 1 >= ctrWaterArr.Count || !SameWater(unit, ctrWaterArr[i + 1]);
            unit.FitToGlass(glass, floor, unitSprites, lit);
            if (unit.Opaque) floor = MathF.Max(floor, unit.SurfaceY);
        }
        if (waterMovePouring is { Drawn: true } copy) copy.FitToGlass(glass, floor, unitSprites, true);
    }

    /// <summary>The unit above carries on the same water: drawn, the same colour, its surface higher.</summary>
    private static bool SameWater(CtrWater unit, CtrWater above)
    {
        if (!above.Drawn || above.SurfaceY <= unit.SurfaceY) return false;
        Color a = unit.GetColor(), b = above.GetColor();
        return a.R == b.R && a.G == b.G && a.B == b.B;
    }
}
