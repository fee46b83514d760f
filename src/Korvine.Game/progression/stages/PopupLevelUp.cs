namespace Korvine.Game;

/// <summary>Celebrates the workshop's new level, and the bonus that the cleared stage has earned.</summary>
[UIPath("UI/Popup/PopupLevelUp")]
public sealed class PopupLevelUp : UIBase
{
    [Bind] private Label prevLevelText = null!;
    [Bind] private Label nextLevelText = null!;
    [Bind] private Label nextBuffInfo = null!;
    [Bind] private Label nextBuffDesc = null!;

    public void Init()
    {
        int stage = User.StageIdx.Value;
        int multiplier = Tables.Get<StageClear>().GetData(stage - 1).buff_value_1 / 100;
        prevLevelText.Text = $"Lv.{stage - 1}";
        nextLevelText.Text = $"Lv.{stage}";
        nextBuffInfo.Text = $"x{multiplier}";
        nextBuffDesc.Text = Loc.Text("str_levelup_desc", multiplier);
    }
}
