using R3;

namespace Korvine.Game;

/// <summary>The shop's three offered cards, and its free card box.</summary>
public sealed class RandomCardData : IReadOnlyData
{
    /// <summary>When the offer was drawn.</summary>
    public DateTime creatTime { get; set; }

    /// <summary>When the free card box was last taken.</summary>
    public DateTime freeBoxTime { get; set; }

    /// <summary>Refreshes left.</summary>
    public int refreshCnt { get; set; }

    public int itemIdx1 { get; set; }

    public int itemIdx2 { get; set; }

    public int itemIdx3 { get; set; }

    /// <summary>Seconds until the offer is drawn anew.</summary>
    public ReactiveProperty<int> RCRemainTimeProperty { get; } = new();

    /// <summary>Seconds until the free card box is ready.</summary>
    public ReactiveProperty<int> FBRemainTimeProperty { get; } = new();

    public int GetItemIdx(int idx) => idx switch
    {
        0 => itemIdx1,
        1 => itemIdx2,
        2 => itemIdx3,
        _ => -1,
    };

    public void SetItemIdx(int idx, int value, bool isEvent)
    {
        if (idx == 0)
            itemIdx1 = value;
        else if (idx == 1)
            itemIdx2 = value;
        else if (idx == 2)
            itemIdx3 = value;
        GameRoot.Instance.UserData.ModeOf(isEvent).Save(SaveDataType.RandomCardData);
    }
}
