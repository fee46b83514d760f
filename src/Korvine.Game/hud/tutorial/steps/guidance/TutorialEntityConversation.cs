namespace Korvine.Game;

/// <summary>The foreman says a line. One tap finishes its typing, the next goes on, and ends any focus.</summary>
public sealed class TutorialEntityConversation : TutorialEntity
{
    [Setting(Main = true)]
    public string npcTextKey { get; private set; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        Map.Speech.Say(npcTextKey, goesOnByTap: true);
    }

    protected override void Update()
    {
        if (!WasTapped(Screen.Rect))
            return;

        if (Map.Speech.IsTyping)
        {
            Map.Speech.FinishLine();
            return;
        }

        Map.Speech.Hush();
        Map.Spotlight.Clear();
        Done();
    }
}
