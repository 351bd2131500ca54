namespace Pour.Game.Meta.Pictures;

/// <summary>A picture of the collection page: whole once finished, otherwise its pieces so far with the border.</summary>
public sealed class CtrLightPuzzleSmall : CtrLightPuzzle
{
    public override void SetData(int round, int group, int picture, InfoLightPuzzle? pictureInfo, string pieces)
    {
        base.SetData(round, group, picture, pictureInfo, pieces);
        if (MgrLightPuzzle.Instance.IsPuzzleComplete(round, group, picture)) SetUnlockAllState();
        else SetNoUnlockAllState();
    }
}
