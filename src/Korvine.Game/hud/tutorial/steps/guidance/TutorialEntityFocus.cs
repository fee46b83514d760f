namespace Korvine.Game;

/// <summary>Puts the spotlight on something, where it stays until the end of the next step that takes a tap.</summary>
public sealed class TutorialEntityFocus : TutorialEntity
{
    [Setting(Main = true)] private TutorialIdent ident;
    [Setting] private int roomIdx;
    [Setting] private CustomFocusType customFocusType;
    [Setting] private Vector2 paddingSize;
    [Setting] private Vector2 paddingPosition;

    // A control that the player may work while the foreman talks about it: the first tap on it acts and ends the line.
    [Setting] private bool tappable;

    /// <summary>The targets that no template publishes, for when there is neither a room nor an identifier.</summary>
    public enum CustomFocusType
    {
        None,
        CardEquipUISlot01,
        CardExchangeSlot01,
        Roulette,
        StackOutJailer,
        StackOutJailerTrans,
        FirstRoomUpgradeUIBtn,
    }

    public override void StartEntity()
    {
        base.StartEntity();
        Node? target = roomIdx > 0 ? InGame.GetPrisonRoomByIdx(roomIdx)?.Node
            : ident != TutorialIdent.None ? FindPublished()
            : FindBuiltIn();
        target?.Active = true;
        if (target is { ActiveInScene: true })
            Map.Spotlight.Show(target, paddingSize, paddingPosition, takesTap: tappable);
        Done();
    }

    private Node? FindPublished()
    {
        TutorialRegister? register = Root.TutorialSystem.GetRegister(ident);
        return ident == TutorialIdent.Book_1World_1Idx ? TutorialTargets.ButtonOver(register) : register?.Node;
    }

    private Node? FindBuiltIn()
    {
        // That one is a mere point.
        if (customFocusType == CustomFocusType.StackOutJailerTrans)
            paddingSize = new Vector2(Screen.Width);

        return customFocusType switch
        {
            CustomFocusType.CardExchangeSlot01 => TutorialTargets.FirstSpareCard,
            CustomFocusType.Roulette => InGame.GetRoulette()?.Node,
            CustomFocusType.StackOutJailer => TutorialTargets.StakeOutManager,
            CustomFocusType.StackOutJailerTrans => InGame.GetStakeOutTrans().FirstOrDefault(),
            CustomFocusType.FirstRoomUpgradeUIBtn => InGame.GetPrisonRoomByOrder(1)?.GetUpgradeBtn().Node,
            _ => null,
        };
    }
}
