using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Opens the collection book and waits until its page has come to rest.</summary>
    public PopupBook OpenBook()
    {
        PopupBook book = Open<PopupBook>();
        Host.RunUntil(() => book.IsReady);
        Host.Run(0.7f);
        return book;
    }
}
