/*
 * Binds one picture of the collection to its view and shows it either whole or as separate pieces.
 * InitUI must run first, since it finds the parts and fills the piece list; SetData then stores
 * the picture's place, requests its sprite and switches the pieces by the save string. The sprite
 * arrives in OnSpriteLoaded, which gives the whole image the full sprite and the pieces their
 * cells. Subclasses decide in their overrides when the whole picture replaces the pieces.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// A picture of the collection: the whole picture ("bg/pic"), its nine pieces ("bg/pieces", piece i
/// the cell of row i / 3 and column i mod 3) and a border. Every <see cref="SetData"/> asks for the
/// picture anew and cancels the request before it, so a view bound to another picture never shows
/// the one it showed before.
/// </summary>
public class CtrLightPuzzle : Behaviour
{
    private readonly List<CtrLightPuzzlePiece> maskList = new();
    private SpriteLoadHandle? loadKey;

    public int roundIndex { get; private set; }
    public int groupIndex { get; private set; }
    public int puzzleIndex { get; private set; }
    public InfoLightPuzzle? info { get; set; }
    public string saveStr { get; set; } = MgrLightPuzzle.defaultPuzzleSaveStr;

    public RectTransform? bgTrans { get; private set; }
    public SceneObject? piecesParent { get; private set; }
    public Image? picImg { get; private set; }
    public SceneObject? border { get; private set; }
    public Sprite? picSprite { get; private set; }
    public IReadOnlyList<CtrLightPuzzlePiece> Pieces => maskList;

    public virtual void InitUI()
    {
        bgTrans = Owner.Find("bg")?.GetComponent<RectTransform>();
        piecesParent = Owner.Find("bg/pieces");
        picImg = Owner.Find("bg/pic")?.GetComponent<Image>();
        border = Owner.Find("bg/border");
        // Stays disabled until OnSpriteLoaded has a sprite to put on it.
        if (picImg != null) picImg.Enabled = false;
        maskList.Clear();
        if (piecesParent == null) return;
        foreach (var child in piecesParent.Children)
        {
            var piece = child.GetOrAddComponent<CtrLightPuzzlePiece>();
            piece.Init();
            // The order of the children sets the index of a piece, which must match its character
            // in the save string and its cell in the picture.
            maskList.Add(piece);
        }
    }

    public void InitClickEvent()
    {
        if (bgTrans != null) MgrInputForClick.Get(bgTrans.Owner).onClick = _ => OnClick();
    }

    public void OnClick() => MgrUI.Instance.Show<PopSingleLightPuzzleShow>(this);

    public virtual void SetData(int round, int group, int picture, InfoLightPuzzle? pictureInfo, string pieces)
    {
        roundIndex = round;
        groupIndex = group;
        puzzleIndex = picture;
        info = pictureInfo;
        saveStr = pieces ?? MgrLightPuzzle.defaultPuzzleSaveStr;
        LightPuzzleSpriteLoader.Instance.CancelLoad(loadKey);
        loadKey = null;
        // A picture that is ready at once runs the callback inside Load, which then returns null,
        // so the handle ends up null either way.
        loadKey = LightPuzzleSpriteLoader.Instance.Load(round, group, picture, OnSpriteLoaded);
        // With "110000000" only pieces 0 and 1 show; a string shorter than the list hides the
        // pieces past its end.
        for (int i = 0; i < maskList.Count; i++) maskList[i].ShowPiece(i < saveStr.Length && saveStr[i] == '1');
    }

    /// <summary>The pending picture request of this view, for the views that are told to stop waiting.</summary>
    public SpriteLoadHandle? LoadKey => loadKey;

    public void OnSpriteLoaded(Sprite? sprite)
    {
        loadKey = null;
        // A failed load or a destroyed view leaves the images as they are.
        if (sprite == null || !IsAlive(this)) return;
        picSprite = sprite;
        if (picImg != null)
        {
            picImg.Sprite = sprite;
            picImg.Enabled = true;
        }
        // The pieces share the picture's texture and differ only in their rectangle: for a 300 by
        // 300 picture, piece 5 takes the 100 by 100 cell at offset 200, 100.
        for (int i = 0; i < maskList.Count; i++)
            maskList[i].SetSprite(new Sprite(sprite.Texture, LightPuzzlePieceCode.CellOf(sprite, i), name: sprite.Name + "#" + i));
    }

    public void SetUnlockAllState()
    {
        SetWholePicture(true);
        border?.SetActive(false);
    }

    public virtual void SetNoUnlockAllState()
    {
        SetWholePicture(false);
        border?.SetActive(true);
    }

    /// <summary>
    /// Switches the objects, not the image's Enabled flag, so a view can be set to whole before its
    /// sprite has arrived.
    /// </summary>
    public void SetWholePicture(bool on)
    {
        if (picImg != null) picImg.Owner.SetActive(on);
        piecesParent?.SetActive(!on);
    }

    public void ShowPieceAt(int i)
    {
        if (i >= 0 && i < maskList.Count) maskList[i].ShowPiece(true);
    }

    public void HidePieceAt(int i)
    {
        if (i >= 0 && i < maskList.Count) maskList[i].ShowPiece(false);
    }

    /// <summary>
    /// An index outside the list gives the position of the view itself.
    /// </summary>
    public Vector2 GetPiecePos(int i) => i >= 0 && i < maskList.Count ? maskList[i].GetPos() : Owner.Transform.Position;

    protected override void OnDestroy()
    {
        if (LightPuzzleSpriteLoader.IsCreated) LightPuzzleSpriteLoader.Instance.CancelLoad(loadKey);
    }
}
