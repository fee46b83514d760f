namespace Korvine.Tools;

/// <summary>One picture of the gallery: its file's name, and how to get there from an empty scene.</summary>
public sealed record Shot(string Name, Action<Studio> Arrange);

/// <summary>The pictures of one feature, a line each. The <c>gallery</c> verb finds every implementation.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
