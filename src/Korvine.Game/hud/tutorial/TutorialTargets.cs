namespace Korvine.Game;

/// <summary>The targets that more than one kind of step looks for. Each is null when it is not there.</summary>
internal static class TutorialTargets
{
    /// <summary>The book's record of the first piece of furniture.</summary>
    public static BookData? FirstBookEntry => User.GetBookData(1, 1);

    public static Node? FirstSpareCard => UI.GetUI<PopupCardExchange>()?.GetInventoryCardFirst()?.Node;

    public static Node? StakeOutManager => Root.StakeOutSystem.GetOwnManager()?.Children.FirstOrDefault();

    /// <summary>The button that the book lays over the picture of a piece of furniture.</summary>
    public static Node? ButtonOver(TutorialRegister? picture) => picture?.Node.Parent?.Find(picture.Node.Name + "UI")
        ?.GetAllInChildren<Button>().FirstOrDefault(button => button.IsRunning)?.Node;

    /// <summary>The first or the last room of the current stage, as its index.</summary>
    public static int? RoomAt(Index place) =>
        Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx).ElementAtOrDefault(place)?.object_idx;
}
