using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Play.Bottle;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Page;



/// <summary>A tick ("gou") over a bottle that would take the raised bottle's water, a cross ("cha") over one that would not.</summary>
public sealed class CtrGouCha : Behaviour
{
    public const string TEMPLATE = "Prefab/gouCha";
    public const int SORT_ORDER = 300;
    /// <summary>Reference pixels per sprite unit, times a little under one so the mark sits small over the lip.</summary>
    public const float MARK_SIZE = 70f;

    private SceneObject? gou, cha;

    public bool IsTick => gou != null && gou.ActiveSelf;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("gouCha", parent);
        foreach (var (name, sprite) in new[] { ("gou", "tick"), ("cha", "cross") })
        {
            var child = new SceneObject(name, root);
            var renderer = child.AddComponent<Pour.Engine.Rendering.SpriteRenderer>();
            renderer.Sprite = UISprites.Load(sprite);
            renderer.SortingOrder = SORT_ORDER;
        }
        root.AddComponent<CtrGouCha>();
        return root;
    }

    public void Init()
    {
        gou = Owner.Find("gou");
        cha = Owner.Find("cha");
    }

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    public void ShowGouOrCha(bool ok, Vector2 point)
    {
        Show(true);
        gou?.SetActive(ok);
        cha?.SetActive(!ok);
        // The art is drawn at 100 pixels a unit for the reference screen; the board is in world units.
        float scale = MARK_SIZE * PlayScale.UIRootScale;
        Transform.LocalScale = new Vector2(scale, scale);
        Transform.Position = point;
    }
}
