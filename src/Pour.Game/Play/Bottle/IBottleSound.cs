namespace Pour.Game.Play.Bottle;

/// <summary>
/// Sounds of the bottles. A tracked sound hands back its own player so that stopping it later stops
/// that sound and nothing else; with sound off there is no player and stopping does nothing.
/// </summary>
public interface IBottleSound
{
    void PlaySound(string name);

    /// <summary>Starts a sound and returns its player, or null when nothing plays (sound off, missing clip).</summary>
    object? PlayTracked(string name);

    /// <summary>Stops the player <see cref="PlayTracked"/> returned, if it still plays that sound.</summary>
    void Stop(object? player);
}
