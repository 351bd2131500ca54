namespace Pour.Game.Services.Ads;

/// <summary>A button that offers a rewarded video: it looks active while a video can be shown.</summary>
public interface IInspireBtn
{
    void SetHasAdState();
    void SetNoAdState();
}
