using System.Collections;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta;

/// <summary>
/// The reward animation: nine coins drop a little from their start points and fly one after another
/// to a coin counter, which counts up as they land, under a "+N" label. Input stays blocked from the
/// first frame of a flight to its end. The nine coins and the label are found once and reused.
/// </summary>
public sealed partial class MgrFlyCoin : MgrSingleton<MgrFlyCoin>
{
    public const int COIN_COUNT = 9;
    public const float DROP_DISTANCE = 105f;
    public const float DROP_SECONDS = 0.2f;
    public const float FLY_SECONDS = 0.4f;
    /// <summary>Seconds between two launches, from the centre coin to the last.</summary>
    public const float LAUNCH_INTERVAL = 0.0666f;
    public const float APPEAR_STEP = 0.05f;
    public const float APPEAR_FADE = 0.1f;
    public const float LABEL_POP_SECONDS = 0.3f;
    public const float LABEL_FADE_SECONDS = 0.2f;
    public const float END_WAIT = 0.6f;
    /// <summary>Seconds during which a second flight plays no second start sound.</summary>
    public const float START_SOUND_GAP = 1f;
    public const int CENTRE_COIN = 4;

    /// <summary>Launch order of the coins after the centre one.</summary>
    public static readonly int[] LaunchOrder = { 5, 6, 7, 3, 8, 1, 0, 2 };

    /// <summary>Coins that appear together when a flight fades in, in the order the pairs appear.</summary>
    private static readonly int[][] AppearPairs = { new[] { 0, 2 }, new[] { 1, 7 }, new[] { 4, 6 }, new[] { 3, 5 }, new[] { 8 } };

    private SceneObject? flyObjectCanvas, flyManyCoin, startPosParent;
    private Vector2 defaultAnchored;
    private readonly Transform?[] startPosArr = new Transform?[COIN_COUNT];
    private readonly SceneObject?[] coinArr = new SceneObject?[COIN_COUNT];
    private readonly Image?[] coinImgArr = new Image?[COIN_COUNT];
    private Text? flyCoinTxt;
    private bool justPlayedFlyStartSound;
    private ICoinTarget? ctrShopCoinUI;
    private Ease easeX = Ease.InQuad, easeY = Ease.InQuad;
    private bool fadeIn;

    /// <summary>Flights running now.</summary>
    public int flying { get; private set; }

    /// <summary>Coins that have landed in the newest flight.</summary>
    public int Arrived { get; private set; }

    /// <summary>Where the coins start when no start point is given, in the current layout.</summary>
    public Vector2 DefaultPos
    {
        get
        {
            PlaceDefault();
            return startPosParent?.Transform.Position ?? Vector2.Zero;
        }
    }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        FindObjects();
        inited = true;
    }

    /// <summary>The daily chest: all nine coins at once, an ease-in curve sideways.</summary>
    public void FlyFromWorldPos(Vector2 startPos, int from, int to, ICoinTarget target, Action? end = null) =>
        Begin(startPos, from, to, target, end, Ease.InSine, Ease.Linear, fade: false);

    public void FlyFromDefault(int from, int to, ICoinTarget target, Action? end = null) =>
        Begin(DefaultPos, from, to, target, end, Ease.Linear, Ease.Linear, fade: true);

    public void FlyFromPos(Vector2 startPos, int from, int to, ICoinTarget target, Action? end = null) =>
        Begin(startPos, from, to, target, end, Ease.Linear, Ease.Linear, fade: true);

    /// <summary>Moves the group of start points and the label.</summary>
    public void SetStartPos(Vector2 pos)
    {
        if (startPosParent != null) startPosParent.Transform.Position = pos;
    }

    private void Begin(Vector2 startPos, int from, int to, ICoinTarget target, Action? end, Ease x, Ease y, bool fade)
    {
        if (flyManyCoin == null) FindObjects();
        SetStartPos(startPos);
        ctrShopCoinUI = target;
        easeX = x;
        easeY = y;
        Fly(from, to, target, fade, end);
    }

    private void Fly(int from, int to, ICoinTarget target, bool fade, Action? end)
    {
        ShowAmountLabel(to - from);
        flyManyCoin?.SetActive(true);
        fadeIn = fade;
        // Runs at once up to its first wait: the click that started the flight already finds input blocked.
        StartRoutine(FlyRoutine(from, to, target, end));
    }

    private void ShowAmountLabel(int amount)
    {
        if (flyCoinTxt == null) return;
        TweenEngine.Kill(flyCoinTxt);
        TweenEngine.Kill(flyCoinTxt.Owner.Transform);
        flyCoinTxt.Localize("+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        flyCoinTxt.Owner.Transform.LocalScale = new Vector2(0.3f);
        flyCoinTxt.Owner.Transform.ScaleTo(1f, LABEL_POP_SECONDS).SetEase(Ease.OutBack);
        flyCoinTxt.SetAlpha(1f);
        flyCoinTxt.Owner.SetActive(true);
    }

    private IEnumerator FlyRoutine(int from, int to, ICoinTarget target, Action? end)
    {
        int step = (to - from) / COIN_COUNT;
        Arrived = 0;
        BeginFly();
        try
        {
            ResetCoinPositions();
            if (fadeIn)
            {
                foreach (var image in coinImgArr) SetAlpha(image, 0f);
                for (int pair = 0; pair < AppearPairs.Length; pair++)
                {
                    if (pair > 0) yield return new WaitSeconds(APPEAR_STEP);
                    foreach (int i in AppearPairs[pair])
                    {
                        coinArr[i]?.SetActive(true);
                        coinImgArr[i]?.FadeTo(1f, APPEAR_FADE);
                    }
                }
            }
            else
            {
                for (int i = 0; i < COIN_COUNT; i++)
                {
                    SetAlpha(coinImgArr[i], 1f);
                    coinArr[i]?.SetActive(true);
                }
            }
            yield return new WaitSeconds(0.1f);

            var targetPos = TargetPos(target, Vector2.Zero);
            LaunchCentreCoin(from, to, step, target, targetPos);
            foreach (int index in LaunchOrder)
            {
                yield return new WaitSeconds(LAUNCH_INTERVAL);
                targetPos = TargetPos(target, targetPos);
                LaunchCoin(index, from, to, step, target, targetPos);
            }
            yield return new WaitSeconds(LAUNCH_INTERVAL);
            if (flyCoinTxt != null)
                flyCoinTxt.FadeTo(0f, LABEL_FADE_SECONDS).OnComplete(() => flyCoinTxt.Owner.SetActive(false));
            yield return new WaitSeconds(END_WAIT);
            flyManyCoin?.SetActive(false);
        }
        finally
        {
            // A routine that throws or is stopped still gives the input back.
            EndFly();
        }
        end?.Invoke();
    }

    private void BeginFly()
    {
        MgrInput.BlockInput(true);
        flying++;
        if (justPlayedFlyStartSound) return;
        justPlayedFlyStartSound = true;
        MgrTimer.Delay(START_SOUND_GAP, () => justPlayedFlyStartSound = false);
        MgrAudio.Instance.PlaySound(SoundPaths.FlyStart);
    }

    private void EndFly()
    {
        MgrInput.BlockInput(false);
        flying--;
    }

    private void LaunchCentreCoin(int from, int to, int step, ICoinTarget target, Vector2 targetPos)
    {
        var coin = coinArr[CENTRE_COIN];
        if (coin == null) { Land(from, to, step, target); return; }
        var t = coin.Transform;
        TweenEngine.Sequence()
            .Append(t.LocalMoveYTo(t.LocalPosition.Y - DROP_DISTANCE, DROP_SECONDS).SetEase(Ease.OutQuad))
            .Append(t.MoveTo(targetPos, FLY_SECONDS).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                coin.SetActive(false);
                MgrAudio.Instance.PlaySound(SoundPaths.FlyCoinEnd);
                Land(from, to, step, target);
                if (IsTargetAlive(target)) target.PlayCoinAni();
            });
    }

    /// <summary>One of the eight outer coins; they land without a sound or a bump.</summary>
    private void LaunchCoin(int index, int from, int to, int step, ICoinTarget target, Vector2 targetPos)
    {
        var coin = coinArr[index];
        if (coin == null) { Land(from, to, step, target); return; }
        var t = coin.Transform;
        TweenEngine.Sequence()
            .Append(t.LocalMoveYTo(t.LocalPosition.Y - DROP_DISTANCE, DROP_SECONDS).SetEase(Ease.OutQuad))
            .Append(t.MoveXTo(targetPos.X, FLY_SECONDS).SetEase(easeX))
            .Join(t.MoveYTo(targetPos.Y, FLY_SECONDS).SetEase(easeY))
            .OnComplete(() =>
            {
                coin.SetActive(false);
                Land(from, to, step, target);
            });
    }

    private void Land(int from, int to, int step, ICoinTarget target)
    {
        Arrived++;
        if (!IsTargetAlive(target)) return;
        int shown = Arrived >= COIN_COUNT ? to : from + step * Arrived;
        target.CoinTxt!.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The counter may go with its popup while coins are in the air; they fly on to where it was.</summary>
    private static Vector2 TargetPos(ICoinTarget target, Vector2 last) => IsTargetAlive(target) ? target.GetTargetPos() : last;

    private static bool IsTargetAlive(ICoinTarget target) =>
        target is not Component component || Component.IsAlive(component) && Component.IsAlive(target.CoinTxt);

    private void ResetCoinPositions()
    {
        for (int i = 0; i < COIN_COUNT; i++)
        {
            var coin = coinArr[i];
            if (coin == null) continue;
            TweenEngine.Kill(coin.Transform);
            if (startPosArr[i] is { } start) coin.Transform.Position = start.Position;
        }
    }

    /// <summary>The start points' place in the template, kept as an anchored position so it follows a window of a new shape.</summary>
    private void PlaceDefault()
    {
        if (flyManyCoin == null) FindObjects();
        if (startPosParent?.Transform is RectTransform placed) placed.AnchoredPosition = defaultAnchored;
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image == null) return;
        TweenEngine.Kill(image);
        image.Color = image.Color.WithAlpha(alpha);
    }

    private void FindObjects()
    {
        var root = GameUIRoot.Current?.Owner;
        flyObjectCanvas = root?.Find(FLY_OBJECTS);
        if (flyObjectCanvas == null && root != null) flyObjectCanvas = BuildTemplate(root);
        flyManyCoin = flyObjectCanvas?.Find(FLY_MANY_COIN);
        startPosParent = flyManyCoin?.Find(START_POS_PARENT);
        if (startPosParent?.Transform is RectTransform placed) defaultAnchored = placed.AnchoredPosition;
        flyCoinTxt = startPosParent?.Find(AMOUNT_LABEL)?.GetComponent<Text>();
        for (int i = 0; i < COIN_COUNT; i++)
        {
            startPosArr[i] = startPosParent?.Find("StartPoint" + (i + 1))?.Transform;
            coinArr[i] = flyManyCoin?.Find("Coin" + (i + 1));
            coinImgArr[i] = coinArr[i]?.GetComponent<Image>();
        }
        if (flyManyCoin == null) Log.Error("MgrFlyCoin: no \"" + FLY_OBJECTS + "/" + FLY_MANY_COIN + "\" under the UI root; coins land without flying");
        flyManyCoin?.SetActive(false);
    }
}
