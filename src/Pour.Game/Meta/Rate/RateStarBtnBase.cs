using Pour.Engine.Core;

namespace Pour.Game.Meta.Rate;

/// <summary>One star of the rating popup: its empty outline stays, the full star shows over it once rated.</summary>
public sealed class RateStarBtnBase : Behaviour
{
    public SceneObject? empty;
    public SceneObject? full;

    public bool IsRated => full != null && full.ActiveSelf;

    public void SetRated(bool rated) => full?.SetActive(rated);
}
