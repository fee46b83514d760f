namespace Korvine.Game;

/// <summary>An animated template that takes triggers at any time: on loading, it catches up with the last one.</summary>
internal sealed class Puppet
{
    private Animator? animator;
    private string? trigger;

    public Puppet(string address, Node parent, Action<string>? clipEnded = null)
    {
        if (!AssetAddressHelper.AssetResourceExists(address))
            return;

        Scene.Current.Loader.Load(address, parent, template =>
        {
            animator = template.Instantiate<Animator>(parent);
            animator.ClipEnded += clipEnded;
            if (trigger is not null)
                SetTrigger(trigger);
        });
    }

    public bool CanPlay(string state) => animator is { IsRunning: true } && animator.HasState(state);

    public void SetTrigger(string name)
    {
        trigger = name;
        animator?.ResetTriggers();
        animator?.SetTrigger(name);
    }
}
