using SkiaSharp;
using Svg.Skia;

namespace Korvine.Engine;

/// <summary>Reads plain SVG into drawing commands that can be replayed at any size.</summary>
internal static class SvgParser
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" width="8" height="8">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/></linearGradient>
          <radialGradient id="b"><stop offset="0" stop-color="#fff"/></radialGradient>
          <g transform="rotate(1)" stroke="#000" stroke-width="1" stroke-linejoin="round" opacity="0.5">
            <path d="M0 0Q1 1 2 0C3 3 4 4 5 5Z" fill="url(#a)"/>
            <rect width="4" height="4" rx="1" fill="url(#b)"/>
            <circle r="2"/>
            <ellipse rx="1" ry="2"/>
          </g>
        </svg>
        """;

    // The library makes no promise about threads.
    private static readonly Lock gate = new();

    public static void WarmUp() => Parse(Sample, default).Dispose();

    public static SKPicture Parse(string source, SourceLine where)
    {
        lock (gate)
        {
            using var svg = new SKSvg();
            SKPicture parsed;
            try
            {
                parsed = svg.FromSvg(source) ?? throw new FormatException("it draws nothing");
            }
            catch (Exception e)
            {
                throw where.Error($"malformed SVG: {e.Message}");
            }

            // A copy, so that the library's document need not be kept.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
