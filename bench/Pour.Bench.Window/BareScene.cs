using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Pour.Bench.Window;

/// <summary>
/// The yardstick: a plain Raylib window of the game's size (resizable, no multisampling unless asked,
/// no frame-rate cap or vsync) drawing, straight through Raylib, a vertical gradient, fourteen glasses of four
/// units each clipped to their glass by a scissor, and twenty texts. It writes the same report as
/// the game's --bench-report, so both are measured the same way.
/// </summary>
public static class BareScene
{
    public const int Width = 540;
    public const int Height = 960;
    public const int Glasses = 14;
    public const int UnitsPerGlass = 4;
    public const int Texts = 20;

    private static readonly Color[] Palette =
    {
        new(231, 76, 60, 255), new(46, 204, 113, 255), new(52, 152, 219, 255), new(241, 196, 15, 255),
        new(155, 89, 182, 255), new(230, 126, 34, 255), new(26, 188, 156, 255), new(236, 112, 160, 255),
    };

    public static int Run(int frames, string? reportPath, bool multisample)
    {
        long created = Stopwatch.GetTimestamp();
        TimeSpan startToCreated;
        using (var self = Process.GetCurrentProcess()) startToCreated = DateTime.Now - self.StartTime;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, "Pour bench: bare scene");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(0);

        // Every label is made once: the frames themselves allocate nothing.
        var labels = new string[Texts];
        for (int i = 0; i < Texts; i++) labels[i] = "Level " + (57 + i).ToString(CultureInfo.InvariantCulture);

        long firstFrame = 0;
        var allocated = new long[frames];
        int shown = 0;
        while (shown < frames && !Raylib.WindowShouldClose())
        {
            DrawFrame(shown, labels);
            if (firstFrame == 0) firstFrame = Stopwatch.GetTimestamp();
            allocated[shown++] = GC.GetAllocatedBytesForCurrentThread();
        }
        Raylib.CloseWindow();

        if (reportPath == null) return 0;
        double firstSeconds = (startToCreated + Stopwatch.GetElapsedTime(created, firstFrame)).TotalSeconds;
        File.WriteAllText(reportPath, string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{shown},\"firstFrameSeconds\":{firstSeconds:0.######},\"firstPlayableSeconds\":-1,\"firstPlayableFrame\":0,\"firstFrameTicks\":{firstFrame},\"firstPlayableTicks\":0,\"ticksPerSecond\":{Stopwatch.Frequency},\"poursStarted\":0,\"allocatedBytesByFrame\":[{string.Join(",", allocated[..shown])}]}}\n"));
        return 0;
    }

    private static void DrawFrame(int frame, string[] labels)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(40, 60, 120, 255), new Color(120, 180, 220, 255));

        // Two rows of seven glasses between a top and a bottom bar, as the play page lays them out.
        const int perRow = 7;
        float glassW = w / (perRow + 1f) * 0.8f, glassH = glassW * 3.2f;
        float gap = (w - perRow * glassW) / (perRow + 1f);
        for (int g = 0; g < Glasses; g++)
        {
            int row = g / perRow, col = g % perRow;
            float x = gap + col * (glassW + gap);
            float y = h * 0.25f + row * (glassH + h * 0.08f);
            // The top unit sways a little so every frame differs, as water does.
            float sway = MathF.Sin((frame + g * 9) * 0.1f) * 3f;
            Raylib.BeginScissorMode((int)x, (int)y, (int)glassW, (int)glassH);
            float unitH = glassH * 0.9f / UnitsPerGlass;
            for (int u = 0; u < UnitsPerGlass; u++)
            {
                float top = y + glassH - (u + 1) * unitH + (u == UnitsPerGlass - 1 ? sway : 0);
                Raylib.DrawRectangleV(new Vector2(x - 4, top), new Vector2(glassW + 8, unitH + 1), Palette[(g + u * 3) % Palette.Length]);
            }
            Raylib.EndScissorMode();
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x - 2, y - 2, glassW + 4, glassH + 4), 0.3f, 8, 3f, new Color(255, 255, 255, 200));
        }

        for (int t = 0; t < labels.Length; t++)
        {
            int size = 18 + t % 4 * 6;
            Raylib.DrawText(labels[t], 12 + t % 3 * 170, 20 + t / 3 * 34 + (t >= 15 ? h - 300 : 0), size, Color.White);
        }
        Raylib.EndDrawing();
    }
}
