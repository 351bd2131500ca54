namespace Pour.Game.Foundation.Core;

/// <summary>The toast's panel as the toast manager drives it: shown or hidden, its group alpha and its text.</summary>
public interface IToastView
{
    bool Active { get; set; }

    /// <summary>0 to 1, for the whole panel.</summary>
    float Alpha { get; set; }

    ILocalizableText? Text { get; }
}
