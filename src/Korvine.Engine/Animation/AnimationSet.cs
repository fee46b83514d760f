namespace Korvine.Engine;

public sealed class AnimationSet
{
    public static AnimationSet Read(Yaml name, ContentFolder content) => new();
}
