using Pour.Engine.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>The large picture of the popups, with its sparkles ("bg/Particle System") and the reveal of a finished picture (clip "Unlock" on "bg").</summary>
public sealed class CtrLightPuzzleLarge : CtrLightPuzzle
{
    public const string UNLOCK_CLIP = "Unlock";

    public override void SetNoUnlockAllState()
    {
        base.SetNoUnlockAllState();
        Owner.Find("bg/Particle System")?.SetActive(false);
    }

    public void PlayUnlockAni()
    {
        SetWholePicture(true);
        Owner.Find("bg/Particle System")?.SetActive(true);
        var clips = bgTrans?.Owner.GetComponent<ClipPlayer>();
        if (clips != null && clips.HasClip(UNLOCK_CLIP)) clips.Play(UNLOCK_CLIP);
    }
}
