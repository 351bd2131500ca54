using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>One of a picture view's nine pieces: an image that shows its cell of the picture.</summary>
public sealed class CtrLightPuzzlePiece : Behaviour
{
    public Image? img { get; private set; }

    public void Init()
    {
        img = Owner.GetComponent<Image>();
        if (img != null && img.Sprite == null) img.Enabled = false; // nothing to show until the picture arrives
    }

    public void ShowPiece(bool on) => Owner.SetActive(on);

    public Vector2 GetPos() => Owner.Transform.Position;

    public void SetSprite(Sprite? sprite)
    {
        if (img == null) return;
        img.Sprite = sprite;
        img.Enabled = sprite != null;
    }
}
