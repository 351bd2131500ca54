/*
 * Wraps the mark's sprite so that its owner can show, place, fade and sort it, once InitUI has
 * looked the renderer up.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>The "?" drawn over a unit that is still hidden.</summary>
public sealed class CtrQusMark : Behaviour
{
    private SpriteRenderer? spriteRenderer;
    private Vector2 preScale = Vector2.One;

    public SpriteRenderer? Renderer => spriteRenderer;

    /// <summary>
    /// Until this runs, FadeIn and SetSortingOrder do nothing. Call it before anything scales the
    /// mark, since the scale found here is what PreScale reports.
    /// </summary>
    public void InitUI()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        preScale = Transform.LocalScale;
    }

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    public void SetPosition(Vector2 world) => Transform.Position = world;

    public void FadeIn(float t)
    {
        if (spriteRenderer != null) SpriteTweens.FadeTo(spriteRenderer, 1f, t);
    }

    public void SetSortingOrder(int order)
    {
        if (spriteRenderer != null) spriteRenderer.SortingOrder = order;
    }

    public Vector2 PreScale => preScale;
}
