using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class CheckTests
{
    private const string Code = "../src/Korvine.Game/";

    /// <summary>
    /// Slips that break the game in play, each made in a copy of the real content: a text replaced, a file added (from nothing),
    /// or a file renamed away (to nothing). Each must fail <c>check</c> once, at the line to mend: the one in <c>At</c> that
    /// holds <c>Marker</c>, or the file as a whole when no line does.
    /// </summary>
    public static TheoryData<Slip> Slips =>
    [
        // A card's img that names no art, and a portrait alias taken away.
        new("tables/Card.csv", "20,20,Card_Biscuit,", "20,20,Card_Bisquit,",
            "tables/Card.csv", "Card_Biscuit,", "img 'Card_Bisquit' names no art"),
        new("art/cards/aliases.yaml", "Card_Biscuit: cat/portrait@biscuit\n", "",
            "tables/Card.csv", "Card_Biscuit,", "img 'Card_Biscuit' names no art"),

        // The template behind a screen's path, and a sprite that only the code names.
        new("templates/UI/Popup/PopupTracking.yaml", "", null,
            Code + "hud/popups/PopupTracking.cs", "[UIPath(", "the template 'UI/Popup/PopupTracking' does not exist"),
        new("art/dynamic/Dynamic_Icon_MinigameUp.svg", "", null,
            Code + "framework/config/Config.Constants.cs", "\"Dynamic_Icon_MinigameUp\"",
            "the sprite 'Dynamic_Icon_MinigameUp' does not exist"),

        // A language's texts that the list of languages does not name would never be shown.
        new("text/eo.csv", "", "key,text\n", "text/eo.csv", "\0", "no language in text/languages.csv has this file"),

        // A fault inside a piece or a shared animation is one fault, at its own line, however many screens use it.
        new("templates/kit/Button.yaml", "sound: btn", "sound: bttn",
            "templates/kit/Button.yaml", "sound: btn", "PlaySoundButtonClick names the score 'bttn'"),
        new("animations/Popup.yaml", "Dim.alpha: { 0: 0, 0.16: 1 }", "Dimm.alpha: { 0: 0, 0.16: 1 }",
            "animations/Popup.yaml", "Dim.alpha: { 0: 0, 0.16: 1 }", "there is no node 'Dimm'"),
    ];

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_is_reported_once_where_it_was_made(Slip slip)
    {
        string root = ContentFolder.Packaged.Root;
        string text = slip.From == "" ? slip.To ?? "" : File.ReadAllText(Path.Combine(root, slip.Path)).Replace(slip.From, slip.To);
        string[] lines = File.Exists(Path.Combine(root, slip.At)) ? File.ReadAllLines(Path.Combine(root, slip.At)) : [];
        int line = Array.FindIndex(lines, it => it.Contains(slip.Marker)) + 1;
        using var content = new AlteredContent(slip.Path, text);
        if (slip.From == "" && slip.To is null)
            content.Move(slip.Path, slip.Path + ".old");

        string fault = Assert.Single(IContentCheck.FindFaults(content.Folder));
        Assert.StartsWith($"{new SourceLine(slip.At, line)}: {slip.Reason}", fault, StringComparison.Ordinal);
    }

    public sealed record Slip(string Path, string From, string? To, string At, string Marker, string Reason)
    {
        public override string ToString() => $"{Path} -> {At}";
    }
}
