/*
 * Turns tubes, lists of tubes, games, moves and statistics into compact JSON strings, and reads
 * games, moves and tubes back. Writing goes through one generic method that resets a per-thread
 * writer and buffer and hands them to a body for the type; larger forms call the bodies of smaller
 * ones directly. Reading goes through one generic method that parses the text, passes the root
 * object to a reader and turns parse and type failures into an error text. Writers and readers are
 * tied only by the key strings, so a key must change on both sides together.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// The stored JSON forms of tubes, games, moves and statistics: keys in field order, no white space,
/// enumerations as integers. Derived properties and the colour tally are never written.
/// </summary>
public static class PuzzleJson
{
    // Every move saves the game and the undo history, so the writer and its buffer are kept
    // (one per thread: the generator and solver may write on workers) and only the string is new.
    [ThreadStatic] private static ArrayBufferWriter<byte>? buffer;
    /// <summary>
    /// Starts as null on each thread, since a thread-static initializer would run on one thread
    /// only; Write creates it on first use.
    /// </summary>
    [ThreadStatic] private static Utf8JsonWriter? writer;

    /// <summary>
    /// With validation off the writer does not check structure, so each body must itself balance
    /// its start and end calls and write a property name before a nested value.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false, SkipValidation = true };

    // Static method groups: the compiler caches their delegates, so a call allocates only its string.
    public static string ToJson(TubeContaier tube) => Write(tube, WriteTube);
    public static string ToJson(WaterGame game) => Write(game, WriteGame);
    public static string ToJson(Operate move) => Write(move, WriteMove);
    public static string ToJson(AnalyseGameInfo info) => Write(info, WriteAnalyse);

    /// <summary>A list of tubes as a JSON array of the tube form.</summary>
    public static string ToJson(IReadOnlyList<TubeContaier> tubes) => Write(tubes, WriteTubes);

    public static bool TryReadGame(string? text, out WaterGame? game, out string error) =>
        TryRead(text, ReadGame, out game, out error);

    public static bool TryReadMove(string? text, out Operate? move, out string error) =>
        TryRead(text, ReadMove, out move, out error);

    /// <summary>
    /// The tube comes back with its colour tally still empty: call Recount before relying on
    /// ColorSortCount, IsComplete or CanTapInFrom.
    /// </summary>
    public static bool TryReadTube(string? text, out TubeContaier? tube, out string error) =>
        TryRead(text, ReadTube, out tube, out error);

    /// <summary>
    /// Not re-entrant: a body that called ToJson would reset the buffer it is still filling, so
    /// nested values go through the WriteX methods with the same writer.
    /// </summary>
    private static string Write<T>(T value, Action<Utf8JsonWriter, T> body)
    {
        buffer ??= new ArrayBufferWriter<byte>(1024);
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, WriterOptions);
        else writer.Reset(buffer);
        body(writer, value);
        // The writer holds back bytes until flushed; without this the written span could lack the
        // end of the text. The string is a copy, so the next call may overwrite the buffer.
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Units go out bottom first, as in colorList. Tube 2 holding 3, 3, 5 with one hidden unit
    /// gives {"index":2,"maskCount":1,"capacity":4,"colorList":[3,3,5]}.
    /// </summary>
    private static void WriteTube(Utf8JsonWriter w, TubeContaier tube)
    {
        w.WriteStartObject();
        w.WriteNumber("index", tube.index);
        w.WriteNumber("maskCount", tube.maskCount);
        w.WriteNumber("capacity", tube.capacity);
        w.WriteStartArray("colorList");
        foreach (int colour in tube.colorList) w.WriteNumberValue(colour);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteTubes(Utf8JsonWriter w, IReadOnlyList<TubeContaier> tubes)
    {
        w.WriteStartArray();
        for (int i = 0; i < tubes.Count; i++) WriteTube(w, tubes[i]);
        w.WriteEndArray();
    }

    private static void WriteGame(Utf8JsonWriter w, WaterGame game)
    {
        w.WriteStartObject();
        w.WriteNumber("level", game.level);
        w.WriteNumber("randomSeed", game.randomSeed);
        w.WriteNumber("additionalBottle", game.additionalBottle);
        w.WriteNumber("undoCount", game.undoCount);
        w.WritePropertyName("analyseInfo");
        WriteAnalyse(w, game.analyseInfo);
        w.WriteNumber("type", (int)game.type);
        w.WriteNumber("entrance", (int)game.entrance);
        w.WriteNumber("source", (int)game.source);
        w.WriteNumber("diff", (int)game.diff);
        w.WritePropertyName("datalist");
        WriteTubes(w, game.datalist);
        // The key's spelling is part of the stored form. If only one side changed it, ReadTubes
        // would find no such key and return an empty list without an error.
        w.WritePropertyName("datalist_origianl");
        WriteTubes(w, game.datalist_origianl);
        w.WriteEndObject();
    }

    private static void WriteAnalyse(Utf8JsonWriter w, AnalyseGameInfo info)
    {
        w.WriteStartObject();
        w.WriteNumber("group", info.group);
        w.WriteNumber("level", info.level);
        w.WriteNumber("time", info.time);
        w.WriteNumber("restartCount", info.restartCount);
        w.WriteNumber("moveWaterStep", info.moveWaterStep);
        w.WriteNumber("tapCount", info.tapCount);
        w.WriteNumber("firstTapStep", info.firstTapStep);
        w.WriteNumber("undoStep", info.undoStep);
        w.WriteNumber("firstUndoStep", info.firstUndoStep);
        w.WriteNumber("addtionalTube", info.addtionalTube);
        w.WriteNumber("firstTubeStep", info.firstTubeStep);
        w.WriteNumber("bgID", info.bgID);
        w.WriteNumber("tubeID", info.tubeID);
        w.WriteBoolean("sound", info.sound);
        w.WriteBoolean("vibrate", info.vibrate);
        w.WriteEndObject();
    }

    private static void WriteMove(Utf8JsonWriter w, Operate move)
    {
        w.WriteStartObject();
        w.WriteNumber("opMethod", (int)move.opMethod);
        w.WriteNumber("bottleIndexMinus", move.bottleIndexMinus);
        w.WriteNumber("bottleIndexAdd", move.bottleIndexAdd);
        w.WriteNumber("changeCount", move.changeCount);
        w.WriteNumber("colorCode", move.colorCode);
        w.WriteEndObject();
    }

    /// <summary>
    /// On false, value is null and error holds the reason. A root that is not an object is refused,
    /// so the array form of a tube list cannot be read through here.
    /// </summary>
    private static bool TryRead<T>(string? text, Func<JsonElement, T> read, out T? value, out string error) where T : class
    {
        value = null;
        error = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            // Elements are valid only until the document is disposed, so a reader must copy what
            // it needs into its own objects before returning.
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "expected a JSON object";
                return false;
            }
            value = read(doc.RootElement);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            error = e.Message;
            return false;
        }
    }

    private static TubeContaier ReadTube(JsonElement e)
    {
        var tube = new TubeContaier { index = Int(e, "index"), maskCount = Int(e, "maskCount"), capacity = Int(e, "capacity", 4) };
        if (e.TryGetProperty("colorList", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            // Adding straight to the list bypasses AddTop, so neither its full-tube check nor the
            // tally applies. A unit that is not a 32-bit integer throws, and TryRead then rejects
            // the whole text.
            foreach (var unit in list.EnumerateArray()) tube.colorList.Add(unit.GetInt32());
        }
        return tube;
    }

    private static List<TubeContaier> ReadTubes(JsonElement e, string key)
    {
        var result = new List<TubeContaier>();
        // A missing key or a non-array value gives an empty list, while a wrong item inside an
        // array fails the whole read.
        if (!e.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array) return result;
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"{key} holds a non-object");
            result.Add(ReadTube(item));
        }
        return result;
    }

    private static WaterGame ReadGame(JsonElement e)
    {
        // Missing or non-object statistics are replaced by a fresh instance, so a game without
        // them still loads.
        var info = e.TryGetProperty("analyseInfo", out var a) && a.ValueKind == JsonValueKind.Object ? ReadAnalyse(a) : new AnalyseGameInfo();
        return new WaterGame(info)
        {
            level = Int(e, "level"),
            randomSeed = Int(e, "randomSeed"),
            additionalBottle = Int(e, "additionalBottle"),
            undoCount = Int(e, "undoCount"),
            type = (LevelType)Int(e, "type"),
            entrance = (GameEntrance)Int(e, "entrance"),
            source = (LevelSource)Int(e, "source"),
            diff = (LevelDiff)Int(e, "diff"),
            datalist = ReadTubes(e, "datalist"),
            datalist_origianl = ReadTubes(e, "datalist_origianl"),
        };
    }

    /// <summary>
    /// Only time tolerates a value of the wrong kind, reading it as 0, and it takes 64-bit numbers;
    /// a string in another numeric field fails the whole read.
    /// </summary>
    private static AnalyseGameInfo ReadAnalyse(JsonElement e) => new()
    {
        group = Int(e, "group"),
        level = Int(e, "level"),
        time = e.TryGetProperty("time", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetInt64() : 0,
        restartCount = Int(e, "restartCount"),
        moveWaterStep = Int(e, "moveWaterStep"),
        tapCount = Int(e, "tapCount"),
        firstTapStep = Int(e, "firstTapStep"),
        undoStep = Int(e, "undoStep"),
        firstUndoStep = Int(e, "firstUndoStep"),
        addtionalTube = Int(e, "addtionalTube"),
        firstTubeStep = Int(e, "firstTubeStep"),
        bgID = Int(e, "bgID"),
        tubeID = Int(e, "tubeID"),
        sound = Bool(e, "sound"),
        vibrate = Bool(e, "vibrate"),
    };

    /// <summary>
    /// Nothing is range-checked here: an opMethod of 7 is kept as that number, and
    /// PlayMoves.CanUndo later refuses it as an unknown move kind.
    /// </summary>
    private static Operate ReadMove(JsonElement e) => new(
        (OperateType)Int(e, "opMethod"), Int(e, "bottleIndexMinus"), Int(e, "bottleIndexAdd"), Int(e, "changeCount"), Int(e, "colorCode"));

    /// <summary>A missing key reads as its default, as a field that was never written would.</summary>
    private static int Int(JsonElement e, string key, int fallback = 0) =>
        e.TryGetProperty(key, out var v) ? v.GetInt32() : fallback;

    /// <summary>
    /// A missing key reads as false; a present value must be true or false, since 1 or "true"
    /// throws and fails the read.
    /// </summary>
    private static bool Bool(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.GetBoolean();
}
