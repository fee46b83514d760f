namespace Korvine.Game;

/// <summary>Publishes its node, from its first activation on, as something that tutorial steps can point at.</summary>
public sealed class TutorialRegister : Component
{
    [Setting(Main = true)]
    public TutorialIdent index { get; private set; }

    /// <summary>What a step taps: the register's own node, unless another is named.</summary>
    [Setting]
    public Node Target { get => field ?? Node; private set; }

    /// <summary>Publishes a target that is known only while the game runs.</summary>
    public void AddData(TutorialIdent ident, Node target)
    {
        (index, Target) = (ident, target);
        Root.TutorialSystem.AddRegister(index, this);
    }

    protected override void OnCreate() => Root.TutorialSystem.AddRegister(index, this);
}
