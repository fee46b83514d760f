namespace Korvine.Game;

public sealed partial class BookData
{
    /// <summary>0 or less once its coins can be collected.</summary>
    public int SecondsLeft => TimeSystem.SecondsLeft(earnItemTime, Tables.Get<Collection>().GetData(WorldIdx, Idx).cooltime);

    internal void Restart()
    {
        earnItemTime = Now;
        RefreshRemainTime();
    }

    internal void RefreshRemainTime() => RemainTimeProperty.Value = SecondsLeft;
}
