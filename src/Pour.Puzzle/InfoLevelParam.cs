namespace Pour.Puzzle;

/// <summary>
/// The class of one level by its (wrapped) number: planned colour count, difficulty and type. The
/// colours of a built level always come from its line; <see cref="colorCount"/> is the plan the
/// level files are made to.
/// </summary>
public sealed class InfoLevelParam
{
    public int colorCount;
    public LevelDiff diff;
    public LevelType type;

    public static readonly int[] arr7_14 = { 6, 6, 7, 5 };
    public static readonly int[] arr15_30 = { 6, 7, 6, 8 };
    public static readonly int[] arr31_74 = { 7, 8, 7, 9 };
    public static readonly int[] arr75_118 = { 8, 8, 7, 9 };
    public static readonly int[] arr119_20000 = { 8, 10, 9, 8, 9, 10, 7 };

    /// <summary>Every seventh level hides units; difficulty cycles through the week of levels.</summary>
    public static void FillMainLevel(int level, InfoLevelParam record)
    {
        int a = level % 7;
        record.type = a == 0 ? LevelType.QustionMark : LevelType.Normal;
        record.diff = a == 0 || level < 15
            ? LevelDiff.Newbie
            : a switch { 2 or 5 => LevelDiff.Easy, 3 or 6 => LevelDiff.Meidum, _ => LevelDiff.Newbie };
        if (a == 0)
        {
            record.colorCount = level < 15 ? 5 : level < 36 ? 6 : level <= 63 ? 7 : 8;
            return;
        }
        record.colorCount = level switch
        {
            < 7 => 5,
            <= 14 => arr7_14[(level - 7) % 4],
            <= 30 => arr15_30[(level - 15) % 4],
            <= 74 => arr31_74[(level - 31) % 4],
            <= 118 => arr75_118[(level - 75) % 4],
            _ => arr119_20000[(level - 119) % 7],
        };
    }

    public static void FillChallenge(int level, LevelSource source, InfoLevelParam record)
    {
        record.colorCount = level < 2 ? 6 : level < 4 ? 7 : level < 6 ? 8 : level < 13 ? 9 : level < 25 ? 10 : 12;
        record.diff = source == LevelSource.ChallengeNormal ? LevelDiff.Easy : LevelDiff.Meidum;
        record.type = LevelType.Normal;
    }

    public static void FillChallengeNormal(int level, InfoLevelParam record) => FillChallenge(level, LevelSource.ChallengeNormal, record);

    public static void FillChallengeHard(int level, InfoLevelParam record) => FillChallenge(level, LevelSource.ChallengeHard, record);

    /// <summary>The parameters of a level of the given list.</summary>
    public static InfoLevelParam For(LevelSource source, int wrappedLevel)
    {
        var record = new InfoLevelParam();
        if (source == LevelSource.MainLevel) FillMainLevel(wrappedLevel, record);
        else FillChallenge(wrappedLevel, source, record);
        return record;
    }
}
