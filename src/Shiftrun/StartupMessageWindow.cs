/*
 * Opens a raylib window of its own and blocks the caller until the message is dismissed. Show
 * wraps the text once, then polls input and draws in a loop, and closes the window however the
 * loop ends. Wrapping measures with raylib's default font, which loads with the window, so it has
 * to follow InitWindow. Where no window can open, Show returns quietly, so the caller must also
 * report the problem elsewhere.
 */
using Raylib_cs;

namespace Shiftrun;

/// <summary>
/// A small window with one message and an OK button, for a problem found before the game starts; it closes on
/// OK, a key, the window's close button, or after --frames frames.
/// </summary>
public static class StartupMessageWindow
{
    const int Width = 560, Height = 240, FontSize = 20, Margin = 24;
    /// <summary>
    /// Sits in the bottom right corner: x = 560 - 24 - 120 = 416, y = 240 - 24 - 44 = 172.
    /// </summary>
    static readonly Rectangle OkButton = new(Width - Margin - 120, Height - Margin - 44, 120, 44);

    public static void Show(string title, string message, int? frames, string? screenshot)
    {
        // Set before InitWindow so that raylib's start-up lines stay off standard output too.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(60);
            var lines = Wrap(message, Width - 2 * Margin);
            // With frames null the loop waits for the user; with 3 it draws frames 0, 1 and 2.
            for (int frame = 0; !Raylib.WindowShouldClose() && (frames is not int n || frame < n); frame++)
            {
                bool overOk = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), OkButton);
                if (Raylib.GetKeyPressed() != 0 || (overOk && Raylib.IsMouseButtonReleased(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Draw(title, lines, overOk);
                // Needs a frame limit to know the last frame; a window dismissed earlier saves
                // nothing.
                if (screenshot != null && frames is int last && frame == last - 1) Save(screenshot);
                Raylib.EndDrawing();
            }
        }
        finally { Raylib.CloseWindow(); }
    }

    static void Draw(string title, List<string> lines, bool overOk)
    {
        Raylib.ClearBackground(new Color(245, 245, 245, 255));
        Raylib.DrawText(title, Margin, Margin, FontSize + 4, new Color(160, 30, 30, 255));
        // Lines start at y 68, 94, 120 and so on, 26 apart.
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawText(lines[i], Margin, Margin + 44 + i * (FontSize + 6), FontSize, new Color(30, 30, 30, 255));
        Raylib.DrawRectangleRec(OkButton, overOk ? new Color(60, 120, 210, 255) : new Color(40, 95, 180, 255));
        // Spacing 2 is what DrawText uses at size 20 with the default font, so the measured width
        // matches the drawn one.
        var size = Raylib.MeasureTextEx(Raylib.GetFontDefault(), "OK", FontSize, 2);
        Raylib.DrawText("OK", (int)(OkButton.X + (OkButton.Width - size.X) / 2), (int)(OkButton.Y + (OkButton.Height - size.Y) / 2), FontSize, Color.White);
    }

    /// <summary>Breaks the message into lines that fit the width, at spaces, and inside a word (a long path) too long for a line.</summary>
    static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var whole in message.Split(' '))
        {
            string word = whole;
            while (word.Length > 1 && Raylib.MeasureText(word, FontSize) > width)
            {
                if (line.Length > 0) { lines.Add(line); line = ""; }
                // The whole word is known to be too wide, so the search starts one character
                // shorter. It stops at 1, so each pass shortens the word and the loop ends. The
                // tail stays in word, and following words may join it on its line.
                int fit = word.Length - 1;
                while (fit > 1 && Raylib.MeasureText(word[..fit], FontSize) > width) fit--;
                lines.Add(word[..fit]);
                word = word[fit..];
            }
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(longer, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Raylib batches its draw calls; without this flush the capture could miss what Draw has
        // just queued.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try { Raylib.ExportImage(image, full); }
        finally { Raylib.UnloadImage(image); }
    }
}
