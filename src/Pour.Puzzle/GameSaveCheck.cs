using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// Whether a game read back from storage fits a board the play page can show: tube indices match
/// their positions, capacities are the game's, counts and hidden units fit, colours are drawable,
/// and the live tubes hold exactly the units of the starting tubes; and whether its level, undos and
/// extra tubes lie within what play can reach (the player's progress is the game's to check).
/// </summary>
public static class GameSaveCheck
{
    public static bool IsValid(WaterGame game, out string error)
    {
        error = Check(game);
        return error.Length == 0;
    }

    private static string Check(WaterGame game)
    {
        var start = game.datalist_origianl;
        var live = game.datalist;
        if (start.Count == 0) return "no starting tubes";
        if (live.Count > LevelLine.MAX_TUBES) return $"{live.Count} live tubes";
        if (game.level < 1) return "level " + game.level;
        if (game.additionalBottle < 0 || game.additionalBottle > WaterGame.MAX_ADDITIONAL_BOTTLE) return $"{game.additionalBottle} extra tubes";
        if (live.Count != start.Count + game.additionalBottle)
            return $"{live.Count} live tubes for {start.Count} starting tubes and {game.additionalBottle} extra";
        if (game.undoCount < 0 || game.undoCount > WaterGame.MAX_UNDO_COUNT) return "undo count " + game.undoCount;
        if (!Enum.IsDefined(game.type) || !Enum.IsDefined(game.entrance) || !Enum.IsDefined(game.source) || !Enum.IsDefined(game.diff))
            return "unknown level type, entrance, source or difficulty";
        string tubes = CheckTubes(start, "starting");
        if (tubes.Length > 0) return tubes;
        tubes = CheckTubes(live, "live");
        if (tubes.Length > 0) return tubes;
        return SameUnits(start, live) ? "" : "the live tubes do not hold the units of the starting tubes";
    }

    private static string CheckTubes(List<TubeContaier> tubes, string which)
    {
        for (int i = 0; i < tubes.Count; i++)
        {
            var tube = tubes[i];
            int count = tube.colorList.Count;
            if (tube.index != i) return $"{which} tube {i} has index {tube.index}";
            if (tube.capacity != LevelFactory.CAPACITY_DEFAULT) return $"{which} tube {i} has capacity {tube.capacity}";
            if (count > tube.capacity) return $"{which} tube {i} holds {count} units";
            if (tube.maskCount < 0 || tube.maskCount > Math.Max(0, count - 1)) return $"{which} tube {i} hides {tube.maskCount} of {count} units";
            foreach (int colour in tube.colorList)
            {
                if (colour < 0 || colour > LevelLine.MAX_COLOR_ID) return $"{which} tube {i} holds colour {colour}";
            }
        }
        return "";
    }

    private static bool SameUnits(List<TubeContaier> start, List<TubeContaier> live)
    {
        var units = new int[LevelLine.MAX_COLOR_ID + 1];
        foreach (var tube in start) foreach (int colour in tube.colorList) units[colour]++;
        foreach (var tube in live) foreach (int colour in tube.colorList) units[colour]--;
        foreach (int left in units) if (left != 0) return false;
        return true;
    }
}
