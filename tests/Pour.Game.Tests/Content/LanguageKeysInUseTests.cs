using System.Text.Json;
using System.Text.RegularExpressions;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Beta;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Content;

/// <summary>
/// Every key the game hands to the language files from a shipped table or from the static texts of a
/// registered template must have an entry in every language file; a missing one shows English.
/// </summary>
public partial class LanguageKeysInUseTests
{
    private static readonly string Configs = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "Configs");

    // The developer panels, opened only by the desktop build's "--dev", are not for players.
    private static readonly string[] DeveloperTemplates = [BetaModeTemplates.CHEAT_BTN, BetaModeTemplates.BETA_MODE];

    // Stand-ins that code replaces before a screen shows: the game's name (never translated), the
    // level caption, the language row's native name and the version line.
    private static readonly string[] StandIns = ["Pour", "Level 1", "English", "Version"];

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Letter();

    /// <summary>Picture names and group titles, and the notification messages.</summary>
    public static SortedSet<string> TableKeys()
    {
        var keys = PictureTableKeys("name", "title");
        Collect(JsonDocument.Parse(File.ReadAllText(Path.Combine(Configs, "Local", "Notif", "notif.json"))).RootElement, keys, "msg");
        return keys;
    }

    /// <summary>The picture table's texts in the given members ("name" of a picture, "title" of a group).</summary>
    public static SortedSet<string> PictureTableKeys(params string[] members)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(Configs, "server", "LightPuzzle"), "*.json"))
            Collect(JsonDocument.Parse(File.ReadAllText(file)).RootElement, keys, members);
        return keys;
    }

    private static void Collect(JsonElement element, SortedSet<string> keys, params string[] members)
    {
        if (element.ValueKind == JsonValueKind.Array)
            foreach (var item in element.EnumerateArray()) Collect(item, keys, members);
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var property in element.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String && members.Contains(property.Name))
            {
                string key = property.Value.GetString()!;
                if (Letter().IsMatch(key)) keys.Add(key);
            }
            else Collect(property.Value, keys, members);
        }
    }

    /// <summary>
    /// The authored content of every text in a translated font, in every template the game registers
    /// and in what start-up builds straight under the UI root (the ad cutscenes, the promotion canvas).
    /// </summary>
    public static SortedSet<string> TemplateKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        // Only the game's own templates: other tests leave their sample screens registered.
        Resources.Clear();
        using var game = new GameTestHost();
        game.Boot();
        Pour.Game.Play.Bottle.CtrWaterBottle.RegisterTemplates();
        Resources.RegisterTemplate(Pour.Game.Play.Page.CtrGouCha.TEMPLATE, Pour.Game.Play.Page.CtrGouCha.Build);
        AddTexts(game.Host.Find(Pour.Game.App.Main.UI_ROOT_NAME)!, keys);
        foreach (var path in Resources.TemplatePaths.Except(DeveloperTemplates).ToList())
        {
            var built = Resources.Instantiate(path);
            Assert.True(built != null, $"template {path} did not build");
            AddTexts(built!, keys);
        }
        keys.ExceptWith(StandIns);
        return keys;
    }

    private static void AddTexts(SceneObject root, SortedSet<string> keys)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts)
            if (LanguageConst.USING_FONTS_NAME_ARRAY.Contains(text.FontName.ToUpperInvariant()) && Letter().IsMatch(text.Value))
                keys.Add(text.Value);
    }

    [Fact]
    public void EveryTableAndTemplateTextHasAnEntryInEveryLanguage()
    {
        var used = TableKeys();
        used.UnionWith(TemplateKeys());
        var missing = new List<string>();
        foreach (var (_, code) in LanguageFile.ReadInit())
        {
            var texts = LanguageFile.ReadTexts(code).Texts;
            foreach (var key in used)
                if (!texts.ContainsKey(key)) missing.Add($"{code}: {key}");
        }
        Assert.True(missing.Count == 0, "no entry for\n" + string.Join("\n", missing));
    }
}
