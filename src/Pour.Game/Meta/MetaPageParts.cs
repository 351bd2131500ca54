using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta;

/// <summary>What the shop's and the challenge page's templates share: the backdrop, the top bar, the framed area and its scroll views.</summary>
public static class MetaPageParts
{
    public const float TOP_HEIGHT = 230f;
    public static readonly Color PageColor = Color.FromHex("#3B2C6E");

    /// <summary>The page root over a plain backdrop, its "Top" with "Title" and "closeBtn", and the "Center" below the top.</summary>
    public static SceneObject Page(string name, SceneObject? parent, string titleKey, float titleWidth, out SceneObject top, out SceneObject center)
    {
        var page = UIBuild.Fill(name, parent).Owner;
        var backdrop = UIBuild.Fill("bg", page).Owner.AddComponent<Image>();
        backdrop.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: name + "-bg");
        backdrop.Color = PageColor;

        var bar = RectTransform.Create("Top", page);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, TOP_HEIGHT);
        // One line in every language: a long title ("Herausforderung") shrinks rather than breaks.
        var title = Text(UIBuild.Box("Title", bar.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(titleWidth, 140)), titleKey, 84, Color.White, 5f);
        title.BestFit = true;
        title.MinSize = 40;
        title.MaxSize = 84;
        title.Wrap = false;
        var close = UIBuild.Box("closeBtn", bar.Owner, new Vector2(1f, 0.5f), new Vector2(-110, -10), new Vector2(140, 140));
        UIBuild.Image(close, "btn_round_pink", Color.White).RaycastTarget = true;
        UIBuild.Image(UIBuild.Box("icon", close.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(84, 84)), "icon_close", Color.White).RaycastTarget = false;
        close.Owner.AddComponent<BehavClickBtnAni>().Reset();
        top = bar.Owner;

        var middle = RectTransform.Create("Center", page);
        middle.AnchorMin = Vector2.Zero;
        middle.AnchorMax = Vector2.One;
        middle.OffsetMin = new Vector2(0, 40);
        middle.OffsetMax = new Vector2(0, -TOP_HEIGHT);
        center = middle.Owner;
        return page;
    }

    /// <summary>"Area" under the centre, framed, between the given bottom and top margins.</summary>
    public static SceneObject Area(SceneObject center, float bottom, float top)
    {
        var area = RectTransform.Create("Area", center);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.OffsetMin = new Vector2(40, bottom);
        area.OffsetMax = new Vector2(-40, -top);
        UIBuild.Image(UIBuild.Fill("frame", area.Owner), "panel_inset", new Color(1f, 1f, 1f, 0.18f)).RaycastTarget = false;
        return area.Owner;
    }

    /// <summary>A vertical scroll view filling the area, clipped, with its "Content" anchored at the top.</summary>
    public static SceneObject ScrollView(SceneObject area, string name, out RectTransform content)
    {
        var view = UIBuild.Fill(name, area);
        view.OffsetMin = new Vector2(0, 10);
        view.OffsetMax = new Vector2(0, -10);
        // A graphic across the view takes the drags that start between cards.
        UIBuild.Image(UIBuild.Fill("hit", view.Owner), null, new Color(0, 0, 0, 0)).RaycastTarget = true;
        view.Owner.AddComponent<RectMask2D>();
        content = RectTransform.Create("Content", view.Owner);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return view.Owner;
    }
}
