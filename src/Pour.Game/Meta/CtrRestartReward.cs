using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Meta;

/// <summary>The reward icon of the restart popup: it rises out of the chest, then shrinks as it flies to its booster button.</summary>
public sealed class CtrRestartReward : Behaviour
{
    public Image? img;
    public Sprite? undo, tap;
    /// <summary>Rise in canvas units.</summary>
    public float UpDistance = 250f;
    public float UpTime = 0.4f;
    public float DownTime = 0.6f;
    public float StartScale = 1.5f;
    public float DownScale = 0.8f;
    public Ease UpMoveEase = Ease.InSine;
    public Ease DownMoveEase = Ease.InSine;

    public void Show(bool on) => Owner.SetActive(on);

    public void UseUndoIcon() => UseIcon(undo);

    public void UseTapIcon() => UseIcon(tap);

    private void UseIcon(Sprite? sprite)
    {
        if (img == null) return;
        img.Sprite = sprite;
        img.SetNativeSize();
    }

    /// <summary>Rises, then flies to the target and shrinks; at the end the action runs and the icon is gone.</summary>
    public void FlyTo(Vector2 target, Action? end)
    {
        Show(true);
        var t = Owner.Transform;
        t.LocalScale = new Vector2(StartScale);
        TweenEngine.Sequence()
            .Append(t.LocalMoveYTo(t.LocalPosition.Y + UpDistance, UpTime).SetEase(UpMoveEase))
            .Append(t.ScaleTo(DownScale, DownTime))
            .Join(t.MoveTo(target, DownTime).SetEase(DownMoveEase))
            .OnKill(() =>
            {
                end?.Invoke();
                DestroySelf();
            });
    }

    public void DestroySelf()
    {
        if (SceneObject.IsAlive(Owner)) SceneObject.Destroy(Owner);
    }
}
