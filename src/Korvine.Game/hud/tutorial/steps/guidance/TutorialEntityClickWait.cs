namespace Korvine.Game;

/// <summary>Points at one control, and passes a tap on it on. Without the control the step is left out.</summary>
public sealed class TutorialEntityClickWait : TutorialEntity
{
    [Setting(Main = true)] private TutorialIdent id;
    [Setting] private TutorialIdent id_2;
    [Setting] private CustomBtnType btnType;
    [Setting] private int roomIdx;
    [Setting] private bool mask = true;
    [Setting] private Vector2 paddingSize;
    [Setting] private Vector2 paddingPosition;
    [Setting] private Vector2 paddingClickObj;
    [Setting] private int tutoStep;
    // Where the middle of the speech box starts, if not where it usually stands.
    [Setting] private float? boxY;

    private Node? target;
    private bool tapped;

    /// <summary>The targets that no template publishes, for when there is no identifier.</summary>
    public enum CustomBtnType
    {
        Slot,
        OpenBtn,
        Jailer,
        UIEquipCard,
        UIEquipBtn,
        UIEquipedCard,
        UIEquipedCardInfo,
        UICardExchangeCard,
        StakeOutJailer,
        BookObject,
    }

    /// <summary>What the foreman says meanwhile, if anything.</summary>
    [Setting]
    public string npcTextKey { get; private set; } = "";

    private static bool HasEnteredAnEvent => Preferences.Current.GetInt(Config.TheFirstEventEnterTutorialKey) == 1;

    public override void StartEntity()
    {
        base.StartEntity();
        target = FindTarget();
        target?.Active = true;
        if (target is not { ActiveInScene: true } || target.WorldRect.IsEmpty)
        {
            Finish();
            return;
        }

        if (tapped)
        {
            Click(target);
            return;
        }

        Map.Spotlight.Show(target, paddingSize, paddingPosition, mask);
        Map.Spotlight.Point(paddingClickObj);
        if (npcTextKey != "")
            Map.Speech.Say(npcTextKey, goesOnByTap: false, y: boxY);
    }

    /// <summary>The control that this step will point at, as things stand, or null.</summary>
    public Node? Target() => FindTarget() is { ActiveInScene: true } control ? control : null;

    /// <summary>Whether a point lies on the control that this step will point at, as things stand.</summary>
    public bool Aims(Vector2 point) => Target() is { } control && control.WorldRect.Contains(point);

    /// <summary>Makes the step act as soon as it starts, as if its control had been tapped already.</summary>
    public void TakeTap() => tapped = true;

    /// <summary>Works a button or a toggle as a tap on it would.</summary>
    public static void PassOn(Node control)
    {
        if (control.Get<ButtonPressed>() is { } held)
        {
            held.Tap();
        }
        else if (control.Get<Button>() is { } button)
        {
            button.Invoke();
        }
        else if (control.Get<Toggle>() is IPressHandler toggle)
        {
            toggle.OnPress(default);
            toggle.OnRelease(default, clicked: true);
        }
    }

    protected override void Update()
    {
        if (target is not { ActiveInScene: true })
            Finish();
        else if (WasTapped(target.WorldRect))
            Click(target);
    }

    private Node? FindTarget() => id == TutorialIdent.None ? FindBuiltIn() : FindPublished();

    private Node? FindPublished()
    {
        TutorialRegister? register = Root.TutorialSystem.GetRegister(id);
        return id switch
        {
            _ when register is null && id_2 != TutorialIdent.None => Root.TutorialSystem.GetRegister(id_2)?.Target,
            TutorialIdent.EventEnterBtn when HasEnteredAnEvent => null,
            // A tap would ask for gems to buy what is missing, which is no lesson in levelling.
            TutorialIdent.CardInfoUpgradeBtn when UI.GetUI<PopupCardUpgrade>() is not { CanLevelUp: true } => null,
            TutorialIdent.Book_1World_1Idx => TutorialTargets.ButtonOver(register),
            _ => register?.Target,
        };
    }

    private Node? FindBuiltIn()
    {
        PrisonRoom? room = InGame.GetPrisonRoomByIdx(roomIdx);
        PopupEquipCard? equip = UI.GetUI<PopupEquipCard>();
        return btnType switch
        {
            CustomBtnType.Slot => room?.getSlot(0)?.btnSlot.Node,
            CustomBtnType.OpenBtn => room?.btnOpen.Node,
            CustomBtnType.Jailer => room?.getJailer(0)?.btnJailer.Node,
            // A card that is chosen already, or works elsewhere, is not what the player is asked to equip.
            CustomBtnType.UIEquipCard => equip?.FirstCardToEquip?.cardItem.Node,
            CustomBtnType.UIEquipBtn => equip?.FirstCardToEquip?.EquipBtn.Node,
            CustomBtnType.UIEquipedCard => equip?.GetEquipCardItem(0)?.cardItem.Node,
            CustomBtnType.UIEquipedCardInfo => equip?.GetEquipCardItem(0)?.InfoBtn.Node,
            CustomBtnType.UICardExchangeCard => TutorialTargets.FirstSpareCard,
            CustomBtnType.StakeOutJailer => TutorialTargets.StakeOutManager,
            _ => InGame.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)?.GetIngameBookObj()?.Node,
        };
    }

    private void Finish()
    {
        Map.Spotlight.Clear();
        Map.Speech.Hush();
        Done();
    }

    private void Click(Node control)
    {
        Finish();
        if (control.Get<ButtonPressed>() is null && control.Get<Button>() is { } button)
            Press(button);
        else
            PassOn(control);

        if (TutorialKey.All.TakeWhile(key => key != Map.Node.Name).Count() is var place && place < TutorialKey.All.Count)
            Analytics.SendToAll($"m_funnel_tutorial_{place + 1}_{tutoStep}");
    }

    private void Press(Button button)
    {
        if (id == TutorialIdent.JackpotBtn)
        {
            UI.GetUI<PopupEventJackpot>()?.RunRouletteSameReward();
            return;
        }

        button.Invoke();
        if (id == TutorialIdent.CollectionPopupRewardBtn)
            UI.CloseUI<PopupCollectionInfo>();
        else if (id == TutorialIdent.EventEnterBtn)
            Preferences.Current.SetInt(Config.TheFirstEventEnterTutorialKey, 1);
    }
}
