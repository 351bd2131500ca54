using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>The two shared grey sprites of the UI root: a button that cannot be used and its coin icon.</summary>
public sealed class CommonSpriteLoader : Component
{
    private static CommonSpriteLoader? instance;
    private static bool warned;

    public Sprite? Gray_Btn;
    public Sprite? Gray_Coin;

    /// <summary>The component on the UI root, looked up once; null (with a log line) when the root has none.</summary>
    public static CommonSpriteLoader? Instance
    {
        get
        {
            if (IsAlive(instance)) return instance;
            instance = GameUIRoot.Current?.Owner.GetComponent<CommonSpriteLoader>();
            if (instance == null && !warned)
            {
                warned = true;
                Log.Warn("CommonSpriteLoader: the UI root has no CommonSpriteLoader; grey sprites are missing");
            }
            return instance;
        }
    }
}
