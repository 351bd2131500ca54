using System.Collections;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The gained piece of the gain popup: the whole picture drawn through the piece material, which
/// shows only the cell its colour names. It waits turned where the template put it, flies into its
/// slot, pops and settles, and plays its ribbon effect ("piece/caidaipian").
/// </summary>
public sealed class CtrLightPuzzleRewardPiece : Behaviour
{
    public const float START_ROTATION = 120f;
    public const float FLY_SECONDS = 0.7f;
    public const float EFFECT_SECONDS = 0.8f;
    /// <summary>From the start of the flight to its end action: 0.6 + 0.2 + 0.15 waits, and the effect.</summary>
    public const float TOTAL_SECONDS = 0.6f + 0.2f + 0.15f + EFFECT_SECONDS;

    private RoutineHandle? flight;

    public Image? pieceImg { get; private set; }
    public SceneObject? effect { get; private set; }
    public Vector2 aniPreparePos { get; private set; }
    public bool IsFlying => flight != null;

    public void Init()
    {
        pieceImg = Owner.Find("piece")?.GetComponent<Image>();
        effect = Owner.Find("piece/caidaipian");
        if (pieceImg != null) pieceImg.Material = LightPuzzlePieceCode.Material;
        aniPreparePos = Owner.Transform.Position;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (pieceImg != null) pieceImg.Sprite = sprite;
    }

    /// <summary>The cell of piece k as the image colour's red and green; blue and alpha stay.</summary>
    public void SetData(int piece)
    {
        if (pieceImg == null) return;
        float code = LightPuzzlePieceCode.Encode(piece);
        var c = pieceImg.Color;
        pieceImg.Color = new Color(code, code, c.B, c.A);
    }

    public void ResetForFly()
    {
        StopFlight();
        var t = Owner.Transform;
        t.Position = aniPreparePos;
        t.LocalScale = Vector2.One;
        t.LocalRotation = START_ROTATION;
        effect?.SetActive(false);
    }

    public void SetVisible(bool on) => Owner.SetActive(on);

    public void FlyTo(Vector2 target, Action? end)
    {
        StopFlight();
        flight = StartRoutine(Fly(target, end));
    }

    private IEnumerator Fly(Vector2 target, Action? end)
    {
        var t = Owner.Transform;
        t.LocalScale = new Vector2(0.7f, 0.7f);
        t.MoveTo(target, FLY_SECONDS).SetEase(Ease.OutCubic);
        t.LocalRotateTo(0f, FLY_SECONDS).SetEase(Ease.OutCubic);
        t.ScaleTo(1.25f, FLY_SECONDS);
        yield return new WaitSeconds(0.6f);
        t.ScaleTo(1.35f, 0.2f).SetEase(Ease.OutSine);
        yield return new WaitSeconds(0.2f);
        t.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        yield return new WaitSeconds(0.15f);
        yield return PlayEffect(null);
        flight = null;
        end?.Invoke();
    }

    /// <summary>Restarts the effect, lets it play and switches it off, then runs the action.</summary>
    public IEnumerator PlayEffect(Action? end)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
        yield return new WaitSeconds(EFFECT_SECONDS);
        effect?.SetActive(false);
        end?.Invoke();
    }

    private void StopFlight()
    {
        if (flight == null) return;
        flight.Stop();
        flight = null;
        TweenEngine.Kill(Owner.Transform);
    }
}
