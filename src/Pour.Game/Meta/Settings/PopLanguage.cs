using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// Every language the game offers, each in its own script, the current one ticked. Tapping another
/// switches the whole game at once (every open screen takes its texts again) and the choice is
/// kept for the next start. OK and close only close the popup.
/// </summary>
public sealed partial class PopLanguage : BasePop
{
    public SceneObject? root { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public SceneObject? okBtn { get; private set; }
    public readonly List<CtrLanguageItem> ctrLanguageItemList = new();
    public CtrLanguageItem? CurCtrLanguageItem { get; set; }

    private ScrollRect? scroll;
    private RectTransform? content;

    protected override void InitPanel()
    {
        base.InitPanel();
        root = panel!.Find("bg");
        closeBtn = root?.Find("closeBtn");
        okBtn = root?.Find("okBtn");
        scroll = root?.Find("Scroll View")?.GetComponent<ScrollRect>();
        content = root?.Find("Scroll View/Viewport/Content")?.Transform as RectTransform;
        MgrInputForClick.OnClick(closeBtn, Close);
        MgrInputForClick.OnClick(okBtn, Close);
        BuildItems();
    }

    private static void Close() => MgrUI.Instance.Hide<PopLanguage>();

    private void BuildItems()
    {
        var template = content?.Owner.Find("languageItem");
        if (content == null || template == null)
        {
            Log.Warn("PopLanguage: the template has no \"Scroll View/Viewport/Content/languageItem\"");
            return;
        }
        var languages = Offered();
        var current = MgrLanguage.Instance.CurSystemLanguage;
        if (!languages.Contains(current))
        {
            // The saved language is no longer offered: English stands ticked, which is what the texts show.
            Log.Warn($"PopLanguage: the current language {current} is not in the list; ticking English");
            current = SystemLanguageId.English;
            if (!languages.Contains(current)) languages.Insert(0, current);
        }
        bool withFlags = AtlasLoader.LoadSprite(CtrLanguageItem.FLAGS_ATLAS, MgrLanguage.EnglishName(languages[0])) != null;
        for (int i = 0; i < languages.Count; i++)
        {
            var entry = i == 0 ? template : InstantiateUI(BuildEntry, content.Owner);
            var item = entry.GetOrAddComponent<CtrLanguageItem>();
            item.Init(this, languages[i], languages[i] == current, withFlags);
            ctrLanguageItemList.Add(item);
        }
        FitContent(languages.Count);
    }

    /// <summary>The offered languages in list order, each once; English alone when the list is empty.</summary>
    private static List<SystemLanguageId> Offered()
    {
        var languages = new List<SystemLanguageId>();
        foreach (var language in ConfLanguageInit.systemLanguageList)
            if (!languages.Contains(language)) languages.Add(language);
        if (languages.Count == 0)
        {
            Log.Warn("PopLanguage: no languages are offered; listing English");
            languages.Add(SystemLanguageId.English);
        }
        return languages;
    }

    /// <summary>The content is as tall as the grid's rows, so the last row scrolls into view and no empty space follows it.</summary>
    private void FitContent(int count)
    {
        var grid = content!.Owner.GetComponent<GridLayoutGroup>();
        if (grid == null) return;
        int rows = grid.GridSize(count).rows;
        float height = grid.Padding.Vertical + rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing.Y;
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (content != null) content.AnchoredPosition = Vector2.Zero;
        scroll?.StopMovement();
    }

    public void OnItemClick(CtrLanguageItem item)
    {
        if (item.IsSelected) return;
        CurCtrLanguageItem?.Select(false);
        item.Select(true);
        MgrUI.Instance.ChangeLanguage(item.lang);
    }
}
