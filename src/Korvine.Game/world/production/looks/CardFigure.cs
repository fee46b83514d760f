/*
 * Keeps one figure at a time under the parent: Show clears the previous one, then either starts a
 * load, which Attach finishes later, or draws frames at once.
 */
namespace Korvine.Game;

/// <summary>Shows a card's idling figure: its animated template when it has one, else its frames.</summary>
internal sealed class CardFigure(Node parent, SpriteAnimatorComponent frames)
{
    private const int IdlesPerAction = 20;

    private PendingLoad? loading;
    private UnitAnimatorComponent? animated;

    /// <summary>Replaces the figure, also one that is still loading. Null shows none.</summary>
    public void Show(string? unit)
    {
        // Without this, a slow load for the previous card could still attach its figure beside the
        // new one.
        loading?.Cancel();
        animated?.Node.Destroy();
        animated = null;
        frames.Active = false;
        if (unit is null)
            return;

        if (unit != "" && AssetAddressHelper.AssetResourceExists($"Tav/{unit}"))
            loading = Scene.Current.Loader.Load($"Tav/{unit}", parent, Attach);
        else
            ShowFrames(unit);
    }

    private void Attach(Template template)
    {
        UnitAnimatorComponent figure = animated = template.Instantiate<UnitAnimatorComponent>(parent);
        figure.Complete = clip =>
        {
            // Drawn afresh at the end of each idle clip: one draw in 20 on average is 0 and sets
            // off the action.
            if (clip.Contains("Idle", StringComparison.Ordinal) && Scene.Current.CosmeticRandom.Next(IdlesPerAction) == 0)
                figure.SetTrigger("Action", value: true, resetAll: true);
        };
    }

    private void ShowFrames(string unit)
    {
        frames.Active = true;
        frames.AnimListClear();
        frames.InitAtlas(unit);
        frames.InitAnimation(unit, "Idle_1", isCard: true);
        frames.InitAnimation(unit, "Idle_2", isCard: true);
        frames.DeleteAtlas();
        // Set before Idle_2 starts, whose single run ends by handing over to the looping Idle_1.
        frames.Complete = sprite => sprite.SetAnimation($"{unit}_Idle_1", isLoop: true);
        frames.SetAnimation($"{unit}_Idle_2", isLoop: false);
    }
}
