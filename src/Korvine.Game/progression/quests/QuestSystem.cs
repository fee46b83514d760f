namespace Korvine.Game;

/// <summary>The quests of the current stage.</summary>
public sealed partial class QuestSystem
{
    public void Create()
    {
    }

    public void Update()
    {
    }

    public void ClearQuest()
    {
    }

    public bool isEmptyQuest() => false;

    public void ClearStage(int stageIdx)
    {
    }
}
