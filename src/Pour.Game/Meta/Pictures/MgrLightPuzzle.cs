using Pour.Engine.Core;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The picture collection: rounds of four groups of pictures of nine pieces. Wins of main levels past
/// 12 grant single pieces on a fixed schedule and by weighted chance; a finished picture pays 200 coins,
/// a finished group its reward's coins and a background scene, and a finished round opens the next
/// when the tables and the scene table have it. Piece keys carry no round: a new round resets them,
/// in the same frame as the round key, so the store never holds one without the other.
/// </summary>
public sealed class MgrLightPuzzle : MgrSingleton<MgrLightPuzzle>
{
    public const string LIGHTPUZZLE_ROUND_SAVE_KEY = "LIGHTPUZZLE_ROUND_SAVE_KEY";
    public const string LIGHTPUZZLE_GAIN_COUNT_SAVE_KEY = "LIGHTPUZZLE_GAIN_COUNT_SAVE_KEY";
    public const string LEVEL_WIN_COUNT_SAVE_KEY = "LEVEL_WIN_COUNT_SAVE_KEY";
    public const string LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY = "LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY";
    public const string PIECE_SAVE_KEY = "LIGHTPUZZLE_PIECE_SAVE_KEY";
    public const string PIECE_COMPLETE_SAVE_KEY = "LIGHTPUZZLE_PIECE_COMPLETE_SAVE_KEY";
    public const string completePuzzleSaveStr = "111111111";
    public const string defaultPuzzleSaveStr = "000000000";
    public const int WIN_COUNT_START = 12;
    public const int PUZZLE_PIECE = 9;
    public const int PUZZLE_COMPLETE_REWARD_COINS = 200;
    public const int PUZZLE_COMPLETE_REWARD_TIMES = 3;
    public const int GROUP_COMPLETE_REWARD_TIMES = 3;
    public const int SURE_GRANT_WINS = 7;
    public const int MAYBE_GRANT_WINS = 6;
    public const string GAIN_EVENT = "GET_PS";

    public static readonly int[] puzzle1 = { 1, 2, 4, 7, 10, 13, 16, 20, 25 };
    public static readonly int[] puzzle4 = { 3, 9, 15, 21, 27, 36, 45, 54, 63, 72 };
    public static readonly HashSet<int> puzzle1Set = new();
    public static readonly HashSet<int> puzzle4Set = new();
    public static readonly int[] groupSeq = { 0, 2, 1, 3 };
    public static readonly int[][] probability = { new[] { 100 }, new[] { 60, 40 }, new[] { 40, 35, 25 }, new[] { 35, 30, 20, 15 } };

    private SavedInt? curRoundIndex;
    private SavedInt? gainPieceCountSave;
    private SavedInt? LevelWinCountSave;
    private SavedInt? gainPieceCountByPopSave;
    private readonly List<List<SavedString>> saveList = new();
    private readonly List<List<SavedInt>> saveCompleteList = new();

    public List<InfoPuzzleRound> puzzleRoundList { get; private set; } = new();
    public List<InfoPuzzleRoundReward> puzzleRoundRewardList { get; private set; } = new();
    public readonly List<int> addCoinCacheList = new();
    public InfoPieceUnlock? toUnlockPiece { get; private set; }

    /// <summary>The class's own draws (the 50 % test, the group draw): upper bound exclusive.</summary>
    public Func<int, int, int> random { get; set; } = new Random().Next;

    /// <summary>The shared draws (which picture, which piece): upper bound exclusive.</summary>
    public Func<int, int, int> RandomRange { get; set; } = Random.Shared.Next;

    public event Action<int, int, int, int>? OnPieceComplete;
    public event Action<int, int, int>? OnPuzzleComplete;
    public event Action<int, int>? OnPuzzleGroupComplete;
    public event Action<int>? OnRoundComplete;
    public event Action<bool>? OnStartRound;

    /// <summary>
    /// Whether both tables give the collection a current round to play, with its group rewards and
    /// their scenes; without one nothing is granted and the page shows what was finished before.
    /// </summary>
    public bool IsOn => CurrentRoundInfo != null && puzzleRoundRewardList.Count == CurrentRound + 1 && HasScenesFor(CurrentRound);

    public int CurrentRound => curRoundIndex?.CurData ?? 0;

    public InfoPuzzleRound? CurrentRoundInfo => puzzleRoundList.Count == CurrentRound + 1 ? puzzleRoundList[^1] : null;

    public int TotalGroupCount => puzzleRoundList.Sum(r => r.puzzleGroupList.Count);

    public int LevelWinCount => LevelWinCountSave?.CurData ?? 0;

    public int GainCountByPop => gainPieceCountByPopSave?.CurData ?? 0;

    public int GainCount => gainPieceCountSave?.CurData ?? 0;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        if (!ConfLightPuzzle.IsLoaded) ConfLightPuzzle.LoadPackaged();
        if (!ConfLightPuzzleReward.IsLoaded) ConfLightPuzzleReward.LoadPackaged();

        PlaySession.OnGameWinData -= QueueGainPop;
        PlaySession.OnGameWinData += QueueGainPop;
        OnRoundComplete -= AdvanceRound;
        OnRoundComplete += AdvanceRound;
        OnPieceComplete -= CountGainedPiece;
        OnPieceComplete += CountGainedPiece;
        OnPuzzleGroupComplete -= GiveGroupReward;
        OnPuzzleGroupComplete += GiveGroupReward;
        OnPuzzleComplete -= RewardPuzzle;
        OnPuzzleComplete += RewardPuzzle;

        LevelWinCountSave = new SavedInt(LEVEL_WIN_COUNT_SAVE_KEY, 0);
        gainPieceCountByPopSave = new SavedInt(LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, 0);
        if (puzzle1Set.Count == 0) puzzle1Set.UnionWith(puzzle1);
        if (puzzle4Set.Count == 0) puzzle4Set.UnionWith(puzzle4);

        PlaySession.OnGameWinData -= OnGameWin;
        PlaySession.OnGameWinData += OnGameWin;

        curRoundIndex = new SavedInt(LIGHTPUZZLE_ROUND_SAVE_KEY, 0);
        gainPieceCountSave = new SavedInt(LIGHTPUZZLE_GAIN_COUNT_SAVE_KEY, 0);
        StartRound(false);
        if (!IsOn) Log.Warn($"MgrLightPuzzle: the tables hold no playable round {CurrentRound} (pictures, group rewards and their scenes); the collection stays off");
        if (IsOn && IsRoundComplete(CurrentRound)) AdvanceRound(CurrentRound);
    }

    public void StartRound(bool isNew)
    {
        HandlerUtil.Invoke(OnStartRound, isNew, "MgrLightPuzzle.OnStartRound");
        puzzleRoundList = ConfLightPuzzle.GetCurRoundList(CurrentRound);
        saveList.Clear();
        saveCompleteList.Clear();
        var round = CurrentRoundInfo;
        if (round != null)
            for (int g = 0; g < round.puzzleGroupList.Count; g++)
            {
                var strings = new List<SavedString>();
                var counts = new List<SavedInt>();
                for (int p = 0; p < round.puzzleGroupList[g].puzzleList.Count; p++)
                {
                    var pieces = new SavedString(PieceSaveKey(g, p), defaultPuzzleSaveStr, isNew);
                    var count = new SavedInt(PieceCountSaveKey(g, p), 0, isNew);
                    Reconcile(pieces, count);
                    strings.Add(pieces);
                    counts.Add(count);
                }
                saveList.Add(strings);
                saveCompleteList.Add(counts);
            }
        puzzleRoundRewardList = ConfLightPuzzleReward.GetRoundRewardList(CurrentRound);
    }

    /// <summary>
    /// A stored piece string is made nine characters of '0' and '1' and the count is taken from it,
    /// so an edited or torn store can neither point past the last missing piece nor leave a picture
    /// that can never complete.
    /// </summary>
    private static void Reconcile(SavedString pieces, SavedInt count)
    {
        string stored = pieces.CurData ?? "";
        var chars = new char[PUZZLE_PIECE];
        int ones = 0;
        for (int i = 0; i < PUZZLE_PIECE; i++)
        {
            chars[i] = i < stored.Length && stored[i] == '1' ? '1' : '0';
            if (chars[i] == '1') ones++;
        }
        string clean = new(chars);
        if (clean != stored)
        {
            Log.Warn($"MgrLightPuzzle: piece string \"{Log.Escape(stored, 20)}\" under {pieces.SaveKey} repaired to {clean}");
            pieces.Set(clean);
        }
        if (count.CurData != ones) count.Set(ones);
    }

    public void AdvanceRound(int completed)
    {
        if (!CanStartRound(completed + 1)) return;
        curRoundIndex!.Set(completed + 1);
        StartRound(true);
        // The round key and its reset pieces reach the file together.
        PrefsUtil.Save();
    }

    public bool CanStartRound(int n) =>
        n >= 0 && n < ConfLightPuzzle.Rounds.Count && n < ConfLightPuzzleReward.Rounds.Count && HasScenesFor(n);

    /// <summary>Every round up to this one pays its four groups with scenes of its own.</summary>
    private static bool HasScenesFor(int round) =>
        ConfBgScene.GetTotalBgCountByType(BgType.LightPuzzleOnly) >= (round + 1) * ConfLightPuzzle.GROUPS_PER_ROUND;

    /// <summary>The win handler: after the level progress has counted the win, so the current level is already the next one.</summary>
    public void OnGameWin(WaterGame game)
    {
        if (TryGrantPiece(game, out var piece))
        {
            toUnlockPiece = piece;
            LevelWinCountSave!.Set((MgrLevelProgress.Instance.CurrentLevel - 1) % 5);
        }
        else toUnlockPiece = null;
    }

    /// <summary>
    /// Every won game files the collection's post-win step; it runs when the post-win queue reaches
    /// it, after this win's grant was decided, and finishes at once when nothing was granted.
    /// </summary>
    public void QueueGainPop(WaterGame game) =>
        MgrWinPopQueue.Instance.Add(WinPopKind.PopLightPuzzleGain, MgrWinPopQueue.Step(ShowGainPops));

    /// <summary>
    /// The post-win step's work: the granted piece's popup and, when that piece finished its group,
    /// the group's reward popup after it; <paramref name="done"/> runs once the last of them has hidden
    /// (at once when the win granted nothing).
    /// </summary>
    public void ShowGainPops(Action done)
    {
        var piece = toUnlockPiece;
        if (piece == null)
        {
            done();
            return;
        }
        var gain = MgrUI.Instance.Show<PopSingleLightPuzzleGain>(piece);
        gain.RegisterHideEndAction(() =>
        {
            if (!IsGroupComplete(piece.roundIndex, piece.groupIndex))
            {
                done();
                return;
            }
            var reward = MgrUI.Instance.ShowOver<PopLightPuzzleReward>(piece);
            reward.RegisterHideEndAction(done);
        });
    }

    public bool TryGrantPiece(WaterGame game, out InfoPieceUnlock? piece)
    {
        piece = null;
        int level = MgrLevelProgress.Instance.CurrentLevel;
        if (level <= WIN_COUNT_START || game.source != LevelSource.MainLevel) return false;
        if (LevelWinCountSave!.CurData < int.MaxValue) LevelWinCountSave.Add(1);
        if (!IsOn || IsRoundComplete(CurrentRound)) return false;
        if (level != WIN_COUNT_START + 1)
        {
            int w = LevelWinCountSave.CurData;
            // At seven or more: a counter that ran on while no round could start still grants once one can.
            bool grant = w >= SURE_GRANT_WINS || (w == MAYBE_GRANT_WINS && random(0, 2) == 1);
            if (!grant) return false;
        }
        gainPieceCountByPopSave!.Add(1);
        int b = gainPieceCountByPopSave.CurData;
        // Taken before the unlock: a piece that finishes the round opens the next one inside it,
        // and the popups must show the picture the piece belongs to.
        int round = CurrentRound;
        int group = 0, picture, index;
        bool ok;
        if (!IsPuzzleComplete(round, 0, 1) && puzzle1Set.Contains(b)) ok = UnlockRandomPiece(round, 0, picture = 1, out index);
        else if (!IsPuzzleComplete(round, 0, 4) && puzzle4Set.Contains(b)) ok = UnlockRandomPiece(round, 0, picture = 4, out index);
        else ok = GrantByProbability(out group, out picture, out index);
        if (!ok) return false;
        piece = new InfoPieceUnlock(round, group, picture, index);
        return true;
    }

    public bool GrantByProbability(out int group, out int picture, out int piece)
    {
        group = picture = piece = -1;
        if (!IsOn || IsRoundComplete(CurrentRound)) return false;
        var open = new List<int>();
        foreach (int g in groupSeq)
            if (g < CurrentRoundInfo!.puzzleGroupList.Count && !IsGroupComplete(CurrentRound, g)) open.Add(g);
        if (open.Count == 0) return false;
        int x = random(0, 100);
        var row = probability[Math.Min(open.Count, probability.Length) - 1];
        int sum = 0;
        group = open[^1];
        for (int i = 0; i < open.Count; i++)
        {
            sum += row[i];
            if (x < sum)
            {
                group = open[i];
                break;
            }
        }
        return PickPictureAndPiece(group, out picture, out piece);
    }

    public bool PickPictureAndPiece(int group, out int picture, out int piece)
    {
        picture = piece = -1;
        if (IsGroupComplete(CurrentRound, group)) return false;
        var counts = saveCompleteList[group];
        int s = 0;
        foreach (var c in counts) s += PUZZLE_PIECE - c.CurData;
        int x = RandomRange(0, s);
        int start = 0;
        for (int p = 0; p < counts.Count; p++)
        {
            int width = PUZZLE_PIECE - counts[p].CurData;
            if (x < start + width)
            {
                picture = p;
                return UnlockRandomPiece(CurrentRound, group, p, out piece);
            }
            start += width;
        }
        return false;
    }

    public bool UnlockRandomPiece(int round, int group, int picture, out int piece)
    {
        piece = -1;
        if (round != CurrentRound || !HasPicture(group, picture) || IsPuzzleComplete(round, group, picture)) return false;
        string pieces = saveList[group][picture].CurData;
        int k = RandomRange(0, PUZZLE_PIECE - saveCompleteList[group][picture].CurData);
        for (int i = 0, zeros = 0; i < pieces.Length; i++)
        {
            if (pieces[i] != '0') continue;
            if (zeros++ != k) continue;
            piece = i;
            UnlockPiece(group, picture, i);
            return true;
        }
        return false;
    }

    public void UnlockPiece(int group, int picture, int piece)
    {
        if (!HasPicture(group, picture) || piece < 0 || piece >= PUZZLE_PIECE) return;
        var pieces = saveList[group][picture];
        if (pieces.CurData[piece] == '1') return;
        var chars = pieces.CurData.ToCharArray();
        chars[piece] = '1';
        pieces.Set(new string(chars));
        saveCompleteList[group][picture].Add(1);
        int round = CurrentRound;
        HandlerUtil.Each(OnPieceComplete, h => h(round, group, picture, piece), "MgrLightPuzzle.OnPieceComplete");
        if (!IsPuzzleComplete(round, group, picture)) return;
        HandlerUtil.Invoke(OnPuzzleComplete, round, group, picture, "MgrLightPuzzle.OnPuzzleComplete");
        if (!IsGroupComplete(round, group)) return;
        HandlerUtil.Each(OnPuzzleGroupComplete, h => h(round, group), "MgrLightPuzzle.OnPuzzleGroupComplete");
        if (IsRoundComplete(round)) HandlerUtil.Invoke(OnRoundComplete, round, "MgrLightPuzzle.OnRoundComplete");
    }

    private void CountGainedPiece(int round, int group, int picture, int piece)
    {
        gainPieceCountSave!.Add(1);
        AnalyticsUtil.LogEvent(GAIN_EVENT, ("count", gainPieceCountSave.CurData));
    }

    private void RewardPuzzle(int round, int group, int picture) => AddRewardCoins(PUZZLE_COMPLETE_REWARD_COINS);

    private void GiveGroupReward(int round, int group)
    {
        var item = GetGroupReward(round, group);
        if (item == null) return;
        AddRewardCoins(item.coin);
        MgrBgScene.Instance.Unlock(item.bgId);
        BgPreviewLoader.Instance.Preload(item.bgId);
        BgSceneLoader.Instance.Preload(item.bgId);
    }

    public void AddRewardCoins(int n)
    {
        addCoinCacheList.Add(n);
        MgrCoin.Instance.Add(n);
    }

    public int PopPendingCoin()
    {
        if (addCoinCacheList.Count == 0) return 0;
        int n = addCoinCacheList[0];
        addCoinCacheList.RemoveAt(0);
        return n;
    }

    /// <summary>The coins added but not flown yet; the play page's counter reads it every frame.</summary>
    public int PendingCoinSum
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < addCoinCacheList.Count; i++) sum += addCoinCacheList[i];
            return sum;
        }
    }

    public bool TryGetUnlockPiece(out InfoPieceUnlock? piece)
    {
        piece = toUnlockPiece;
        return piece != null;
    }

    // Queries: a round other than the current one reads as complete everywhere.

    private bool HasPicture(int group, int picture) =>
        group >= 0 && group < saveList.Count && picture >= 0 && picture < saveList[group].Count;

    public bool IsPuzzleComplete(int round, int group, int picture)
    {
        if (round != CurrentRound || !HasPicture(group, picture)) return true;
        return saveCompleteList[group][picture].CurData >= PUZZLE_PIECE;
    }

    public bool IsGroupComplete(int round, int group)
    {
        if (round != CurrentRound || group < 0 || group >= saveCompleteList.Count) return true;
        foreach (var count in saveCompleteList[group]) if (count.CurData < PUZZLE_PIECE) return false;
        return true;
    }

    public bool IsRoundComplete(int round)
    {
        if (round != CurrentRound) return true;
        for (int g = 0; g < saveCompleteList.Count; g++) if (!IsGroupComplete(round, g)) return false;
        return true;
    }

    public string GetPuzzleSaveStr(int round, int group, int picture) =>
        round == CurrentRound && HasPicture(group, picture) ? saveList[group][picture].CurData : completePuzzleSaveStr;

    public List<string> GetGroupSaveStrs(int round, int group)
    {
        if (round != CurrentRound || group < 0 || group >= saveList.Count) return Enumerable.Repeat(completePuzzleSaveStr, PUZZLE_PIECE).ToList();
        return saveList[group].Select(s => s.CurData).ToList();
    }

    public InfoPuzzleGroup? GetGroupInfo(int round, int group) =>
        round >= 0 && round < puzzleRoundList.Count && group >= 0 && group < puzzleRoundList[round].puzzleGroupList.Count
            ? puzzleRoundList[round].puzzleGroupList[group] : null;

    public InfoLightPuzzle? GetPuzzleInfo(int round, int group, int picture) =>
        GetGroupInfo(round, group) is { } g && picture >= 0 && picture < g.puzzleList.Count ? g.puzzleList[picture] : null;

    public List<InfoLightPuzzle> GetGroupPuzzles(int group) => GetGroupInfo(CurrentRound, group)?.puzzleList ?? new();

    public InfoPuzzleRewardItem? GetGroupReward(int round, int group) =>
        round >= 0 && round < puzzleRoundRewardList.Count && group >= 0 && group < puzzleRoundRewardList[round].rewardList.Count
            ? puzzleRoundRewardList[round].rewardList[group] : null;

    public bool IsServerPuzzle(int round, int group, int picture) => GetPuzzleInfo(round, group, picture)?.isServer is { } s && s != 0;

    public int PuzzleRewardCoins => PUZZLE_COMPLETE_REWARD_COINS;
    public int PuzzleRewardTimes => PUZZLE_COMPLETE_REWARD_TIMES;
    public int GroupRewardTimes => GROUP_COMPLETE_REWARD_TIMES;

    public static string PieceSaveKey(int group, int picture) => PIECE_SAVE_KEY + group + "-" + picture;

    public static string PieceCountSaveKey(int group, int picture) => PIECE_COMPLETE_SAVE_KEY + group + "-" + picture;

    public static string PicturePart(int round, int group, int picture) => "/round" + round + "/group" + group + "/pic" + picture + ".hd";

    public static string PackagePicturePath(int round, int group, int picture) =>
        Application.StreamingAssetsPath + "/ABundles/local/lightpuzzle" + PicturePart(round, group, picture);

    public static string PersistentPicturePath(int round, int group, int picture) =>
        Application.PersistentDataPath + "/ABundles/LightPuzzle" + PicturePart(round, group, picture);

    public string PictureUrl(int round, int group, int picture) =>
        ConfLightPuzzle.HttpUrl + (GetPuzzleInfo(round, group, picture)?.link ?? "") + ".hd";
}
