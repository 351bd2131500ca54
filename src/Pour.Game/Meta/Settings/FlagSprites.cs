using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The flags atlas of the language list: one sprite per offered language, named by its English
/// name, cut from "Resources/Flags/&lt;name&gt;.png". A language without a flag file simply has none.
/// </summary>
public static class FlagSprites
{
    public const string FOLDER = "Flags/";

    public static void Register() => Resources.RegisterAsset(CtrLanguageItem.FLAGS_ATLAS, Build);

    private static SpriteAtlas Build()
    {
        var atlas = new SpriteAtlas(CtrLanguageItem.FLAGS_ATLAS);
        int missing = 0;
        foreach (var language in ConfLanguageInit.systemLanguageList)
        {
            string name = MgrLanguage.EnglishName(language);
            if (name.Length == 0 || atlas.GetSprite(name) != null) continue;
            var texture = ResourceFiles.Load<Texture>(FOLDER + name);
            if (texture == null) { missing++; continue; }
            atlas.Add(name, new Sprite(texture, name: "flag-" + name));
        }
        if (missing > 0) Log.Warn($"FlagSprites: {missing} offered languages have no flag");
        return atlas;
    }
}
