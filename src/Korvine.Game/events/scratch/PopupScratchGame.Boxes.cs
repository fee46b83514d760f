/*
 * Shows the boxes of the scratch game: the furniture inside, the wrapping around it and the coins
 * earned. SetInfo picks the furniture once per showing and must precede WrapBox, which measures
 * the resized image. When a swipe has broken a box, NextLevel advances the round, throws the piece
 * to the coin counter and wraps the next box.
 */
namespace Korvine.Game;

public sealed partial class PopupScratchGame
{
    private const float ThrowSeconds = 0.5f;

    [Bind] private Image furnitureImg = null!;
    [Bind] private List<Image> furnitureImgs = [];
    [Bind] private Image ThrowFurnitureImg = null!;
    [Bind] private ScratchWrapping plasticParent = null!;
    [Bind] private Animator box = null!;
    [Bind] private Particles confetti = null!;
    [Bind] private Animator coinImg = null!;
    [Bind] private Label openCntTxt = null!;
    [Bind] private Label totalEarnCntText = null!;

    private Tween? flight;

    private void SetInfo()
    {
        // The last work room of the cleared stage made the finished piece.
        int furniture = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx - 1) is [.., var room, _] ? room.furiture_idx : 0;
        // One sprite serves every image, the flying one included. With fewer than two rows for the
        // stage, the index is 0 and the name furniture_000.
        foreach (Image image in furnitureImgs.Append(furnitureImg).Append(ThrowFurnitureImg))
        {
            image.Sprite = Config.Instance.GEtBigFurnitureImg($"furniture_{furniture:D3}");
            image.SetNativeSize();
        }
    }

    private void WrapBox() => plasticParent.SetPlastics(round.FullBoxHp, furnitureImg.Node.Width / 4);

    private void NextLevel()
    {
        plasticParent.TearAll();
        confetti.Play();
        Sound.PlaySound("get_item");
        // Must precede the three calls after it, which read the earnings, box strength and level
        // from the round.
        round.OpenBox();
        ThrowFurniture();
        WrapBox();
        box.Play("Rewrap");
        ShowLevel();
    }

    private void ThrowFurniture()
    {
        // Strong claws open the next box before the last piece has landed.
        flight?.Complete();

        Node thrown = ThrowFurnitureImg.Node;
        // Copied now, so that the counter shows the total as of this box when the piece lands.
        // Completing the previous flight first also keeps its handler from hiding the piece about
        // to be thrown.
        int earned = round.EarnMiniCoin;
        (thrown.WorldPosition, thrown.Scale, thrown.Active) = (furnitureImg.Node.WorldPosition, new Vector2(2), true);
        flight = new Sequence(Node)
            .Append(thrown.MoveWorldTo(coinImg.Node.WorldPosition, ThrowSeconds).WithEase(Ease.InQuad))
            .Join(thrown.ScaleTo(0.5f, ThrowSeconds))
            .OnComplete(() =>
            {
                thrown.Active = false;
                totalEarnCntText.Text = $"{earned}";
                coinImg.Play("Bump");
                Sound.PlaySound("get_money");
            });
    }
}
