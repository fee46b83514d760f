/*
 * Fills the variables of a drawing in its raw text, parses the result and puts the content of
 * other drawings in place of each <use> that names one. Expand calls Load, which calls Include for
 * such links, which calls Load again for the drawing named there. The stack of open files and the
 * set of ids are shared by the whole recursion. The ids are never cleared, so each expansion takes
 * a new instance.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Korvine.Engine;

/// <summary>Turns one drawing, with its variables and includes, into plain SVG.</summary>
internal sealed partial class SvgExpander(ArtFolder art)
{
    private const string IncludePrefix = "sprite:";
    private const string Nothing = "/none";

    private static readonly string[] unsupported = ["text", "filter", "style", "image", "script", "foreignObject"];
    private static readonly string[] rootOnly = ["viewBox", "width", "height", "data-slice", "data-variant"];

    private readonly Stack<string> open = new();
    private readonly HashSet<string> ids = [];

    [GeneratedRegex(@"\$([A-Za-z][A-Za-z0-9]*)")]
    private static partial Regex Variable { get; }

    [GeneratedRegex("""<svg\s[^>]*?data-variant=["']([^"']*)""")]
    private static partial Regex DefaultVariant { get; }

    /// <summary>
    /// The reader stops at the root element, so malformed markup further down goes unnoticed here.
    /// A variable without a value throws wherever it stands, because the whole text is filled
    /// first.
    /// </summary>
    public SvgHeader ReadHeader(SpriteSource source) => Read(source.Path, VariablesOf(source, []), reader =>
    {
        reader.MoveToContent();
        return SvgHeader.Read(reader["viewBox"], reader["data-slice"], LineOf(source.Path, (IXmlLineInfo)reader));
    });

    public string Expand(SpriteSource source)
    {
        XElement root = Load(source, []);
        // Width and height taken from the viewBox replace those in the file, so one viewBox unit
        // is one design pixel.
        Vector2 size = ReadHeader(source).Size;
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static SourceLine LineOf(string path, IXmlLineInfo place) => new(path, place.LineNumber);

    private static XAttribute? LinkOf(XElement element) => element.Attributes().FirstOrDefault(it => it.Name.LocalName == "href");

    private ImmutableDictionary<string, string> VariablesOf(SpriteSource source, ImmutableDictionary<string, string> outer)
    {
        ImmutableDictionary<string, string> defaults = DefaultVariant.Match(art.ReadText(source.Path)).Groups is [_, var name]
            ? art.Variants.Find(name.Value) ?? throw new SourceLine(source.Path, 1).Error($"there is no variant '{name.Value}'")
            : [];
        // Later sets win: the file's default variant, then the values of the including drawing,
        // then those that the address names.
        return defaults.SetItems(outer).SetItems(source.Variables);
    }

    private T Read<T>(string path, ImmutableDictionary<string, string> variables, Func<XmlReader, T> read)
    {
        string text = art.ReadText(path);
        // Runs before the XML is parsed, so a variable may stand anywhere, and one inside a
        // comment needs a value too. The line reported is one more than the line breaks before the
        // match.
        string filled = Variable.Replace(text, match => variables.GetValueOrDefault(match.Groups[1].Value)
            ?? throw new SourceLine(path, text.AsSpan(0, match.Index).Count('\n') + 1).Error($"'{match.Value}' has no value"));
        try
        {
            using var reader = XmlReader.Create(new StringReader(filled), new XmlReaderSettings { IgnoreComments = true });
            return read(reader);
        }
        catch (XmlException e)
        {
            throw new SourceLine(path, e.LineNumber).Error($"malformed SVG: {e.Message}");
        }
    }

    private XElement Load(SpriteSource source, ImmutableDictionary<string, string> outer)
    {
        ImmutableDictionary<string, string> variables = VariablesOf(source, outer);
        XElement root = Read(source.Path, variables, reader => XElement.Load(reader, LoadOptions.SetLineInfo));
        // Must come before the includes: the tree then holds only this file's elements, so
        // renaming an id cannot redirect the references of an included drawing.
        KeepIdsApart(root);
        open.Push(source.Path);
        // A copy, since Include changes the tree during the loop. Included elements are not in it;
        // their own Load has checked them already.
        foreach (XElement element in root.Descendants().ToArray())
        {
            SourceLine where = LineOf(source.Path, element);
            if (unsupported.Contains(element.Name.LocalName))
                throw where.Error($"<{element.Name.LocalName}> is not supported");
            if (LinkOf(element)?.Value is not { } link || link.StartsWith('#'))
                continue;
            if (element.Name.LocalName != "use" || !link.StartsWith(IncludePrefix, StringComparison.Ordinal))
                throw where.Error($"a link is '#id', or '{IncludePrefix}address' on <use>");

            Include(element, link[IncludePrefix.Length..], variables, where);
        }

        open.Pop();
        return root;
    }

    private void Include(XElement use, string address, ImmutableDictionary<string, string> variables, SourceLine where)
    {
        // An address such as 'hat/none' or 'hat/none@red' draws nothing. It is never resolved, so
        // no such file has to exist.
        if (address.Split('@')[0].EndsWith(Nothing, StringComparison.Ordinal))
        {
            use.Remove();
            return;
        }

        SpriteSource source = art.Resolve(address) ?? throw where.Error($"there is no sprite '{address}'");
        // Only the files on the way down to this one are open, so the same part may still be
        // included twice side by side.
        if (open.Contains(source.Path))
            throw where.Error($"'{address}' includes itself");

        XElement included = Load(source, variables);
        // Both become groups: the outer keeps the attributes of the <use>, the inner those of the
        // included root. Without its viewBox the part is drawn unscaled, in the units of the
        // drawing around it.
        included.Name = use.Name = use.Name.Namespace + "g";
        included.Attributes().Where(it => it.IsNamespaceDeclaration || rootOnly.Contains(it.Name.LocalName)).Remove();
        LinkOf(use)!.Remove();
        if ((use.Attribute("x") ?? use.Attribute("y")) is not null)
        {
            // A group ignores x and y, so they become a shift after the element's own transform:
            // x="4" with "scale(2)" gives "scale(2) translate(4 0)", which moves by 8.
            string shift = $"translate({use.Attribute("x")?.Value ?? "0"} {use.Attribute("y")?.Value ?? "0"})";
            use.SetAttributeValue("transform", $"{use.Attribute("transform")?.Value} {shift}".Trim());
        }

        use.Add(included);
    }

    // A file may be included twice in different colours, and each copy must keep its own gradients.
    private void KeepIdsApart(XElement root)
    {
        foreach (XAttribute id in root.Descendants().Attributes("id").Where(id => !ids.Add(id.Value)))
        {
            string taken = id.Value;
            // If 'a' is the only id known and comes again, it becomes 'a--1', and the loop below
            // points href="#a" and url(#a) to it.
            id.Value = $"{taken}--{ids.Count}";
            ids.Add(id.Value);
            foreach (XAttribute other in root.Descendants().Attributes())
            {
                other.Value = other.Name.LocalName == "href" && other.Value == $"#{taken}"
                    ? $"#{id.Value}"
                    : other.Value.Replace($"url(#{taken})", $"url(#{id.Value})", StringComparison.Ordinal);
            }
        }
    }
}
