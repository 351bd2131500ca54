/*
 * Fills one language entry from its child objects, reports its clicks to the popup and keeps its
 * tick in step with the selection. Init must run first, since Select and SetState work on the
 * children and the popup it stores.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Settings;

/// <summary>One language of the language popup: its own name, its flag and the tick when it is the current one.</summary>
public sealed class CtrLanguageItem : Behaviour
{
    public const string FLAGS_ATLAS = "Flags/flags_atlas";

    public SystemLanguageId lang { get; private set; }
    public Text? langTxt { get; private set; }
    public Image? icon { get; private set; }
    public SceneObject? gouImg { get; private set; }
    public PopLanguage? popLanguage { get; private set; }
    public bool IsSelected { get; private set; }

    public void Init(PopLanguage popup, SystemLanguageId language, bool selected, bool withFlags)
    {
        popLanguage = popup;
        lang = language;
        langTxt = Owner.Find("Text")?.GetComponent<Text>();
        icon = Owner.Find("icon")?.GetComponent<Image>();
        gouImg = Owner.Find("gouBg/gou");
        langTxt.Localize(MgrLanguage.NativeName(language));
        // FlagSprites names its sprites by the same English name, so both sides must keep using it
        // as the key.
        var flag = withFlags ? AtlasLoader.LoadSprite(FLAGS_ATLAS, MgrLanguage.EnglishName(language)) : null;
        if (icon != null)
        {
            icon.Sprite = flag;
            icon.Enabled = flag != null;
        }
        // Comes after popLanguage is set, or a selected entry would not become the popup's current
        // item.
        Select(selected);
        MgrInputForClick.Get(Owner).onClick = _ => popup.OnItemClick(this);
    }

    public void Select(bool selected)
    {
        gouImg?.SetActive(selected);
        // Deselecting leaves the popup's reference alone, and selecting does not untick the
        // previous entry; the caller handles that.
        if (selected && popLanguage != null) popLanguage.CurCtrLanguageItem = this;
        IsSelected = selected;
    }

    public void SetState(bool selected)
    {
        if (selected != IsSelected) Select(selected);
    }
}
