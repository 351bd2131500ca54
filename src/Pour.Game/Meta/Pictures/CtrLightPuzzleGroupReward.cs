/*
 * Switches a row's reward box between its closed and its paid look and keeps the scene preview up
 * to date. FindParts has to run before Init, because Init skips the parts that have not been
 * found.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Pictures;

/// <summary>A row's group reward: the closed box until the group is finished, then the scene it paid.</summary>
public sealed class CtrLightPuzzleGroupReward : Behaviour
{
    public const string REWARDED_KEY = "Rewarded";
    public const string COLLECT_KEY = "Collect to get rewards";

    public SceneObject? boxBg { get; private set; }
    public SceneObject? rewards { get; private set; }
    public Text? rewardTxt { get; private set; }
    public CtrGroupBgReward? bgPreview { get; private set; }

    public void FindParts()
    {
        boxBg = Owner.Find("boxBg");
        rewards = Owner.Find("rewards");
        rewardTxt = Owner.Find("Text")?.GetComponent<Text>();
        bgPreview = Owner.Find("rewards/bgScenePreview")?.GetOrAddComponent<CtrGroupBgReward>();
        bgPreview?.Init();
    }

    public void Init(bool complete, InfoPuzzleRewardItem? reward)
    {
        boxBg?.SetActive(!complete);
        rewards?.SetActive(complete);
        SetRewardText(complete);
        // The preview is requested for an unfinished group too, while its parent is still hidden.
        SetBgPreview(reward);
    }

    public void SetRewardText(bool complete) => rewardTxt.Localize(complete ? REWARDED_KEY : COLLECT_KEY);

    /// <summary>
    /// Without a reward the preview keeps the scene it had.
    /// </summary>
    public void SetBgPreview(InfoPuzzleRewardItem? reward)
    {
        if (reward != null) bgPreview?.SetBg(reward.bgId);
    }
}
