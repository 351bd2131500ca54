using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Translates the texts of one screen template (or a row made at run time). A template text's
/// authored content is its key; texts a screen set from code are set again with their own key and
/// arguments. Only texts in the game's text fonts are touched; numbers and icons use other fonts.
/// </summary>
public sealed class BehavApplyLanguage : Behaviour, ILanguageTexts
{
    public List<Text> listAllText = new();
    public bool textListInited;
    public bool inited;
    public readonly List<string> keyList = new();

    private readonly List<Text> found = new();

    public void ReplaceTxtForTargetLanguage()
    {
        if (!inited)
        {
            if (!textListInited) CollectTexts();
            inited = true;
        }
        for (int i = 0; i < listAllText.Count; i++)
        {
            var text = listAllText[i];
            if (!IsAlive(text))
            {
                DebugUtil.LogError(Name + "'s text exist null");
                continue;
            }
            var info = MgrLanguage.GetTextInfo(text);
            if (info != null) MgrLanguage.SetText(text, info.key, info.setBestFit, true, info.formatParams);
            else MgrLanguage.SetText(text, keyList[i], true, false);
        }
    }

    public void CollectTexts()
    {
        keyList.Clear();
        listAllText = new List<Text>();
        found.Clear();
        Owner.GetComponentsInChildren(found, includeInactive: true);
        foreach (var text in found)
        {
            if (string.IsNullOrEmpty(text.FontName))
            {
                DebugUtil.LogError("text font wrong :" + Name + "/" + text.Name);
                continue;
            }
            if (!LanguageConst.USING_FONTS_NAME_ARRAY.Contains(text.FontName.ToUpperInvariant())) continue;
            listAllText.Add(text);
            keyList.Add(text.Value);
        }
        found.Clear();
        textListInited = true;
    }

    public void ClearLists()
    {
        listAllText.Clear();
        keyList.Clear();
        textListInited = false;
        inited = false;
    }

    protected override void OnDestroy() => ClearLists();
}
