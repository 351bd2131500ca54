using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.App;

/// <summary>What a new game records about the player's set-up, read from the live managers.</summary>
public sealed class LiveGameEnvironment : IGameEnvironment
{
    public int GroupIndex => LocalLevelLoader.groupIndex;
    public int BgID => MgrBgScene.Instance.CurBgID;
    public int TubeID => MgrBottleSkin.Instance.CurBottleID;
    public bool Sound => MgrSetting.Instance.Sound;
    public bool Vibrate => MgrSetting.Instance.Vibrate;
}
