using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The press effect of a button: a scale clip down on press and back up on release. It stays still
/// while input is blocked, and a release whose press was ignored plays nothing either.
/// </summary>
public sealed class BehavClickBtnAni : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PRESSED_SCALE = 0.9f;
    public const float DOWN_SECONDS = 0.08f;
    public const float UP_SECONDS = 0.15f;

    public ClipPlayer? scaleAni;
    public TweenClip? clipDown;
    public TweenClip? clipUp;
    public bool isDown { get; private set; }

    /// <summary>The clips a button gets unless it brings its own: a quick squeeze and a soft spring back.</summary>
    public static TweenClip DefaultDownClip() => new(UIAnimClipNames.CLICK_BUTTON_DOWN_ANIMATION_CLIP_NAME, DOWN_SECONDS,
        o => o.Transform.ScaleTo(PRESSED_SCALE, DOWN_SECONDS).SetEase(Ease.OutQuad));

    public static TweenClip DefaultUpClip() => new(UIAnimClipNames.CLICK_BUTTON_UP_ANIMATION_CLIP_NAME, UP_SECONDS,
        o => o.Transform.ScaleTo(1f, UP_SECONDS).SetEase(Ease.OutBack));

    /// <summary>Sets the button up: its clip player with both clips, and no second press effect from a button widget.</summary>
    public void Reset()
    {
        scaleAni = Owner.GetOrAddComponent<ClipPlayer>();
        scaleAni.PlayOnEnable = false;
        clipDown ??= DefaultDownClip();
        clipUp ??= DefaultUpClip();
        scaleAni.AddClip(new TweenClip(UIAnimClipNames.CLICK_BUTTON_DOWN_ANIMATION_CLIP_NAME, clipDown.Length, clipDown.Build));
        scaleAni.AddClip(new TweenClip(UIAnimClipNames.CLICK_BUTTON_UP_ANIMATION_CLIP_NAME, clipUp.Length, clipUp.Build));
        var buttons = new List<Button>();
        Owner.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons) SceneObject.Destroy(button);
    }

    protected override void OnEnable() => Transform.LocalScale = Vector2.One;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (MgrInput.block) return;
        isDown = true;
        Play(UIAnimClipNames.CLICK_BUTTON_DOWN_ANIMATION_CLIP_NAME);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (MgrInput.block || !isDown) return;
        isDown = false;
        Play(UIAnimClipNames.CLICK_BUTTON_UP_ANIMATION_CLIP_NAME);
    }

    private void Play(string clip)
    {
        if (!IsAlive(scaleAni)) return;
        scaleAni!.Stop();
        scaleAni.Play(clip);
    }
}
