using System.Text.Json;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Bench.Window;

/// <summary>
/// The data folders the game is started over: each is a prefs.json a player could have, written
/// in the preference store's own format. The level files hold no board larger than twelve tubes,
/// so the fourteen-glass boards are saved games under level 57.
/// </summary>
public static class SavedBoards
{
    public const int Level = 57;
    public const int Tubes = 14;

    /// <summary>A returning player (terms accepted, level group 0) at a level with no game saved.</summary>
    public static string Returning(int level) => Prefs(level, null);

    /// <summary>Twelve full tubes of twelve colours, mixed, and two empty ones: a board in the middle of play.</summary>
    public static string FullBoard()
    {
        var units = new List<int>();
        for (int colour = 0; colour <= LevelLine.MAX_COLOR_ID; colour++) units.AddRange(Enumerable.Repeat(colour, LevelFactory.CAPACITY_DEFAULT));
        var random = new Random(Level);
        for (int i = units.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (units[i], units[j]) = (units[j], units[i]);
        }
        var game = new WaterGame(Level, Level);
        for (int tube = 0; tube < Tubes; tube++)
        {
            var colours = tube < 12 ? units.GetRange(tube * LevelFactory.CAPACITY_DEFAULT, LevelFactory.CAPACITY_DEFAULT) : new List<int>();
            game.datalist_origianl.Add(new TubeContaier(tube, 0, LevelFactory.CAPACITY_DEFAULT, colours));
        }
        game.Reset();
        return Prefs(Level, GameSaveText.Write(game));
    }

    /// <summary>Seven pairs of a half-full tube and an empty one: it never solves, so pouring goes on for ever.</summary>
    public static string PairsBoard()
    {
        var game = new WaterGame(Level, Level);
        for (int pair = 0; pair < Tubes / 2; pair++)
        {
            game.datalist_origianl.Add(new TubeContaier(pair * 2, 0, LevelFactory.CAPACITY_DEFAULT, new[] { pair + 1, pair + 1 }));
            game.datalist_origianl.Add(new TubeContaier(pair * 2 + 1, 0, LevelFactory.CAPACITY_DEFAULT, Array.Empty<int>()));
        }
        game.Reset();
        return Prefs(Level, GameSaveText.Write(game));
    }

    private static string Prefs(int level, string? savedGame)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteStartObject("values");
            WriteInt(json, "PLAYER_SIGN_FOR_LEVEL_V28_KEY", 0);
            WriteInt(json, "Key_Privacy", 1);
            WriteInt(json, LevelProgress.CURRENT_LEVEL_SAVE_KEY, level);
            if (savedGame != null)
            {
                json.WriteStartObject(GameSaveText.GAME_SAVEDATA_KEY);
                json.WriteString("string", savedGame);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    private static void WriteInt(Utf8JsonWriter json, string key, int value)
    {
        json.WriteStartObject(key);
        json.WriteNumber("int", value);
        json.WriteEndObject();
    }
}
