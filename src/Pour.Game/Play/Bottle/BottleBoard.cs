using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The bottles of the play field: one view per tube under "BottlesParent", the pools of every
/// piece a pour moves, the marker point above each bottle, and one touch surface that turns presses
/// into bottle clicks. Views are only ever added: those past the tube count hide and wait for a
/// larger game. The host (the play page) is what the views ask for selection, tap mode and what
/// follows a move; the board only builds, skins and places them.
/// </summary>
public sealed class BottleBoard
{
    /// <summary>Sorting-order band of one bottle: view i draws from 10·i to 10·i + 10.</summary>
    public const int LAYERCONST = 10;
    /// <summary>Markers float this far (UI units) above a bottle's top.</summary>
    public const float MARK_RAISE = 50f;

    /// <summary>Where bottle i of n stands (its centre) for a skin of the given size, and the gap of its row.</summary>
    public delegate (Vector2 centre, float gap) Placement(Vector2 borderSize, int i, int n);

    /// <summary>The parents of the board's pieces, in drawing order of creation.</summary>
    private static readonly string[] PARENTS =
        { "BottlesParent", "FlowingWaterParent", "WaterMoveParents", "WaterMovePouringParents", "TapParent", "EffectParent", "MarkParent" };

    private readonly List<CtrWaterBottle> bottleList = new();
    private readonly List<Vector2> gouChaPosList = new();
    private readonly ClonePool<CtrWaterBottle> bottlePool;
    private readonly IBottlePage page;
    private BottleSkinParts? skin;

    public SceneObject Root { get; }
    public BottlePools Pools { get; }
    public IReadOnlyList<CtrWaterBottle> Bottles => bottleList;
    /// <summary>The world point of each shown bottle's marker, by tube index.</summary>
    public IReadOnlyList<Vector2> MarkPoints => gouChaPosList;
    /// <summary>The skin every view wears, or null before the first one loaded.</summary>
    public BottleSkinParts? Skin => skin;

    /// <summary>Adds the parents of the pieces under <paramref name="root"/>; a board is made over them.</summary>
    public static void BuildParents(SceneObject root)
    {
        foreach (var name in PARENTS) new SceneObject(name, root);
    }

    /// <summary>A board over a root that holds the parents of <see cref="BuildParents"/>.</summary>
    public BottleBoard(SceneObject root, IBottlePage page)
    {
        Root = root;
        this.page = page;
        Pools = new BottlePools(root);
        bottlePool = new ClonePool<CtrWaterBottle>(root.Find("BottlesParent"), BottlePools.Template(CtrWaterBottle.TEMPLATE), null, null, v => v.Show(false));
        CtrBottleClick.Build(root, bottleList);
    }

    /// <summary>Every view, hidden ones too, takes the skin.</summary>
    public void Reskin(BottleSkinParts parts)
    {
        skin = parts;
        foreach (var view in bottleList) view.ChangeBottle(parts);
    }

    /// <summary>New views up to the tube count, each in its own sorting band and the current skin.</summary>
    public void CreateBottleViews(List<TubeContaier> tubes)
    {
        for (int i = bottleList.Count; i < tubes.Count; i++)
        {
            var view = bottlePool.Get();
            view.InitUI(page, LAYERCONST * i, LAYERCONST * i + LAYERCONST);
            view.ChangeBottle(skin!);
            bottleList.Add(view);
        }
    }

    /// <summary>Binds view i to tube i at its place and notes its marker point; views past the tube count hide.</summary>
    public void PlaceBottles(WaterGame game, Placement place)
    {
        if (skin == null) return;
        gouChaPosList.Clear();
        int n = game.datalist.Count;
        for (int i = 0; i < bottleList.Count; i++)
        {
            var view = bottleList[i];
            if (i >= n)
            {
                view.Show(false);
                continue;
            }
            var (centre, gap) = place(skin.BorderSize, i, n);
            view.Init(game.datalist[i], centre, gap);
            view.Show(true);
            gouChaPosList.Add(centre + new Vector2(0f, MARK_RAISE * PlayScale.UIRootScale + view.Height_Rect_Actual * 0.5f));
        }
    }
}
