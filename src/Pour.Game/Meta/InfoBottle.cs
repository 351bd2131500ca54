namespace Pour.Game.Meta;

/// <summary>One bottle skin of the skin table: its layout numbers; the sprites live in its bundle.</summary>
public sealed class InfoBottle
{
    public int bottleID;
    /// <summary>The bottle's pivot as fractions of its size; the bottle also turns about it.</summary>
    public FloatPair pivot = new(0.5f, 0.5f);
    /// <summary>Width and height in canvas units.</summary>
    public FloatPair borderSize;
    public float refHeight;
    /// <summary>The cap's offset above the bottle.</summary>
    public float capHeight;
    public float waterRate = 1f;
}
