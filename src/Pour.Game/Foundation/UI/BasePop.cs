using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// A dialog over the page. It shows and hides with its panel's "PopIn" and "PopOut" clips, or fades
/// its group alpha when the panel has no such clip. Every way an animation can end (played out,
/// killed, its panel destroyed) finishes the show or hide, so input blocks are always given back.
/// Overrides of <see cref="InitPanel"/> call the base to bind the clip player and the group.
/// </summary>
public abstract class BasePop : BaseUI
{
    public virtual float OPEN_TIME_DEFAULT => 0.4f;
    public virtual float HIDE_TIME_DEFAULT => 0.4f;
    public virtual string Ani_InName => "PopIn";
    public virtual string Ani_OutName => "PopOut";

    public ClipPlayer? popAni { get; private set; }
    public CanvasGroup? cg { get; private set; }

    protected override bool IsAsyncLoad() => false;
    protected override bool DestroyOnHide() => true;
    protected override SceneObject? DefaultParent() => MgrUI.CanvasPop?.Owner;
    protected override string ResPath() => PathOf(GetType());

    protected override void InitPanel()
    {
        popAni = panel!.GetComponent<ClipPlayer>();
        cg = panel.GetOrAddComponent<CanvasGroup>();
    }

    protected override void PlayShowAnim(Action? complete)
    {
        SetPanelActive(true);
        if (HasClip(Ani_InName))
        {
            if (cg != null) cg.Alpha = 1f;
            StartRoutine(PlayClip(Ani_InName, TransitionId, hiding: false, complete));
            return;
        }
        Fade(0f, 1f, OPEN_TIME_DEFAULT, TransitionId, hiding: false, complete);
    }

    protected override void PlayHideAnim(Action? complete)
    {
        if (HasClip(Ani_OutName))
        {
            StartRoutine(PlayClip(Ani_OutName, TransitionId, hiding: true, complete));
            return;
        }
        Fade(cg?.Alpha ?? 1f, 0f, HIDE_TIME_DEFAULT, TransitionId, hiding: true, complete);
    }

    private bool HasClip(string name) => IsAlive(popAni) && popAni!.HasClip(name);

    private IEnumerator PlayClip(string name, int id, bool hiding, Action? complete)
    {
        var player = popAni!;
        if (hiding) TakeBlock();
        player.Clip = player.GetClip(name);
        player.Play(name);
        // A clip that is stopped, killed or destroyed with its panel ends the wait like one played out;
        // a newer show or hide of this screen takes the clip player over and ends it too.
        while (IsAlive(player) && player.IsPlayingClip(name) && id == TransitionId) yield return null;
        if (hiding) ReleaseBlock();
        if (id != TransitionId) yield break;
        if (hiding) SetPanelActive(false);
        complete?.Invoke();
    }

    private void Fade(float from, float to, float seconds, int id, bool hiding, Action? complete)
    {
        var group = cg;
        if (!IsAlive(group))
        {
            if (hiding) SetPanelActive(false);
            complete?.Invoke();
            return;
        }
        TweenEngine.Kill(group!); // an unfinished fade of an earlier show or hide ends here, not halfway later
        group!.Alpha = from;
        group.FadeTo(to, seconds).OnKill(() =>
        {
            if (hiding && id == TransitionId) SetPanelActive(false);
            complete?.Invoke();
        });
    }
}
