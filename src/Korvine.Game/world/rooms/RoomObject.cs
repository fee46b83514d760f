using System.Globalization;

namespace Korvine.Game;

/// <summary>A room's building: themed for the stage, with the decorations that its ranks reveal.</summary>
public class RoomObject : Component
{
    [Bind] private Node? buildingObj;
    [Bind] private Node? WalkObject;
    [Bind] private Node[] LevelObjs = [];
    [Bind] private ColorEffect ClosedLook = null!;

    /// <summary>The themed images. The first is shown in a room that faces right, the second in one that faces left.</summary>
    [Bind] private Image[] managingImgs = [];

    /// <summary>For each themed image its key, with {0} for "Normal" or "Event" and {1} for the theme's number.</summary>
    [Setting] private string[] managingImgsString = [];

    public virtual void SetDirectionWall(bool right)
    {
        if (managingImgs is [var facingRight, var facingLeft, ..])
            (facingRight.Active, facingLeft.Active) = (right, !right);
    }

    public void SetActiveWall(bool value) => buildingObj?.Active = value;

    /// <summary>The decoration of a level from 1, or null when there is none.</summary>
    public Node? GetLevelObj(int level) => level <= LevelObjs.Length ? LevelObjs[level - 1] : null;

    public Node? GetWalkObject() => WalkObject;

    /// <summary>A closed building is grey, and nothing in it moves.</summary>
    public void SetClosed(bool isClosed)
    {
        ClosedLook.Enabled = isClosed;
        foreach (Animator animator in Node.GetAllInChildren<Animator>())
            animator.Speed = isClosed ? 0 : 1;
        foreach (Particles particles in Node.GetAllInChildren<Particles>())
            particles.Active = !isClosed;
    }

    protected override void OnCreate()
    {
        string word = GameRoot.isEventMode ? "Event" : "Normal";
        foreach (var (image, format) in managingImgs.Zip(managingImgsString).Where(pair => pair.Second != ""))
        {
            string key = Key(format, word, StageTheme.Number);
            image.Sprite = Config.Instance.GetRoomBuildingImg(key)
                ?? Config.Instance.GetRoomBuildingImg(Key(format, "Normal", 1));
            image.Color = Config.Instance.GetColor(key);
        }
    }

    private static string Key(string format, string word, int theme) =>
        string.Format(CultureInfo.InvariantCulture, format, word, $"{theme:D2}");
}
