/*
 * Stores the window's place as one line of five words, such as "100 50 1280 720 window", which
 * Write formats and Read takes apart. The two must change together. File errors do not reach the
 * caller: Read answers null and Write logs a warning.
 */
using System.Globalization;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Desktop;

/// <summary>Where the window was when the game last closed, kept in the data folder beside the save.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.txt";

    /// <summary>Null when there is none, or when it cannot be read.</summary>
    public static WindowPlacement? Read(string? folder)
    {
        try
        {
            string path = Path.Combine(folder ?? "", FileName);
            if (folder is null || !File.Exists(path))
                return null;

            // Trimming also takes the line break off the last word; without it "fullscreen\n"
            // would not match below.
            string[] parts = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Exactly five words are needed, the first four whole numbers. Any last word but
            // "fullscreen" means a plain window.
            return parts is [var x, var y, var width, var height, var mode]
                && Number(x) is { } left && Number(y) is { } top && Number(width) is { } across && Number(height) is { } down
                ? new WindowPlacement(left, top, across, down, mode == "fullscreen")
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null for text that is no number or does not fit an int. Negative numbers are accepted.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    public void Write(string folder)
    {
        try
        {
            string text = FormattableString.Invariant($"{X} {Y} {Width} {Height} {(Fullscreen ? "fullscreen" : "window")}\n");
            DataFolder.WriteAtomically(Path.Combine(folder, FileName), System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept: {e.Message}");
        }
    }
}
