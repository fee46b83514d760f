namespace Korvine.Game;

/// <summary>Tells one listener the name of each clip that the node's animator has played to its end.</summary>
public sealed class AnimationEventHandler : Component
{
    public Action<string>? Complete { get; set; }

    protected override void OnCreate() => Node.Require<Animator>().ClipEnded += clip => Complete?.Invoke(clip);
}
