using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>Finds the shown texts that leave their boxes, or fit only by becoming too small to read.</summary>
public static class CrampedText
{
    private const float SmallestSize = 20;

    public static IEnumerable<string> In(Scene scene) =>
        from label in scene.Root.GetAllInChildren<Label>()
        where label.IsRunning && label.Text != "" && (label.Overflows || label.ShownSize < SmallestSize)
        let complaint = label.Overflows ? "overflows" : $"shrinks to {label.ShownSize:0.#} in"
        let box = $"{label.Node.Parent?.Parent?.Name}/{label.Node.Parent?.Name}/{label.Node.Name}"
        select $"\"{label.Text.ReplaceLineEndings("\\n")}\" {complaint} {box} ({label.Node.Width:0} x {label.Node.Height:0})";
}
