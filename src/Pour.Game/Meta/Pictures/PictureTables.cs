namespace Pour.Game.Meta.Pictures;

/// <summary>The picture table: rounds of groups of pictures, and the base address of the pictures that are downloaded.</summary>
public sealed class ConfInfoLightPuzzle
{
    public int version;
    public int cVersion;
    public string httpUrl = "";
    public List<InfoPuzzleRound> rounds = new();
}

/// <summary>One round: its groups in order.</summary>
public sealed class InfoPuzzleRound
{
    public List<InfoPuzzleGroup> puzzleGroupList = new();
}

/// <summary>One group: its title (a language key) and its pictures in order.</summary>
public sealed class InfoPuzzleGroup
{
    public string title = "";
    public List<InfoLightPuzzle> puzzleList = new();
}

/// <summary>One picture: its title (a language key), whether it is downloaded, and its link under the table's address.</summary>
public sealed class InfoLightPuzzle
{
    public string name = "";
    public int isServer;
    public string link = "";
}

/// <summary>The group rewards of every round.</summary>
public sealed class ConfInfoPuzzleRoundReward
{
    public int version;
    public int cVersion;
    public List<InfoPuzzleRoundReward> rounds = new();
}

/// <summary>One round's rewards, one per group in group order.</summary>
public sealed class InfoPuzzleRoundReward
{
    public List<InfoPuzzleRewardItem> rewardList = new();
}

/// <summary>A group's reward: coins and a background scene that can only be had this way.</summary>
public sealed class InfoPuzzleRewardItem
{
    public int coin;
    public int bgId;
}

/// <summary>One granted piece.</summary>
public sealed class InfoPieceUnlock
{
    public InfoPieceUnlock(int roundIndex, int groupIndex, int puzzleIndex, int pieceIndex)
    {
        this.roundIndex = roundIndex;
        this.groupIndex = groupIndex;
        this.puzzleIndex = puzzleIndex;
        this.pieceIndex = pieceIndex;
    }

    public readonly int roundIndex;
    public readonly int groupIndex;
    public readonly int puzzleIndex;
    public readonly int pieceIndex;

    public override string ToString() => $"round {roundIndex} group {groupIndex} picture {puzzleIndex} piece {pieceIndex}";
}
