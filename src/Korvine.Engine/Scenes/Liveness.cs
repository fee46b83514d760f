using System.Diagnostics.CodeAnalysis;

namespace Korvine.Engine;

/// <summary>One test for "neither null nor destroyed", for references that outlive what they point at.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
