namespace Pour.Game.App.Placeholders;

/// <summary>A button that offers a rewarded video and looks unavailable while none is ready.</summary>
public interface IInspireBtn
{
    void SetHasAdState();

    void SetNoAdState();
}
