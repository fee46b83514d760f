using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Restarts the game on a later stage, as if the player had got there without opening the book.</summary>
    public HeadlessGame SkipToStage(int stage)
    {
        User.StageIdx.Value = stage;
        User.Save(SaveDataType.UserData);
        Restart();
        return this;
    }

    /// <summary>Opens the collection book and waits until its page has come to rest.</summary>
    public PopupBook OpenBook()
    {
        PopupBook book = Open<PopupBook>();
        Host.RunUntil(() => book.IsReady);
        Host.Run(0.7f);
        return book;
    }
}
