namespace Pour.Game.Foundation.Core;

/// <summary>Where sounds live and the names of the shared ones.</summary>
public static class SoundPaths
{
    public const string SOUND_CLIP_ROOT_PATH = "Sound/";

    /// <summary>Seconds of a music fade.</summary>
    public const float MUSIC_GRADIENT_TIME = 3f;

    /// <summary>Clips loaded while the audio manager starts, so their first play costs no load.</summary>
    public static readonly List<string> ARRAY_PRELOAD_SOUND_CLIP_PATHS = new();

    public const string FlyStart = "FlyObjects/result_star";
    public const string FlyCoinEnd = "FlyObjects/fly_coin";
    public const string WaterFlow = "Water/water";
}
