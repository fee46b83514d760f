namespace Qor;

public static partial class Utility
{
    public enum DIRECTION
    {
        LEFT = 1,
        LEFT_DOWN = 2,
        LEFT_UP = 3,
        CENTER = 4,
        RIGHT = 5,
        RIGHT_DOWN = 6,
        RIGHT_UP = 7,
        DOWN = 8,
        UP = 9,
    }

    /// <summary>Which way a drag points; <see cref="DIRECTION.CENTER"/> when it is shorter than the threshold.</summary>
    public static DIRECTION GetDirectionEightWay(Vector2 begin, Vector2 end, int threshold)
    {
        Vector2 drag = end - begin;
        if (drag.Length() < threshold)
            return DIRECTION.CENTER;

        float degrees = MathF.Round(float.RadiansToDegrees(MathF.Atan2(drag.Y, drag.X)));
        return (degrees < 0 ? degrees + 360 : degrees) switch
        {
            < 22 => DIRECTION.RIGHT,
            < 67 => DIRECTION.RIGHT_UP,
            < 112 => DIRECTION.UP,
            < 157 => DIRECTION.LEFT_UP,
            < 202 => DIRECTION.LEFT,
            < 247 => DIRECTION.LEFT_DOWN,
            < 292 => DIRECTION.DOWN,
            < 337 => DIRECTION.RIGHT_DOWN,
            _ => DIRECTION.RIGHT,
        };
    }

    /// <summary>The <see cref="Node.LocalPosition"/> that puts a child of <paramref name="parentT"/> on a world point.</summary>
    public static Vector2 worldToLocalUISpace(Node parentT, Vector2 worldPos) => parentT.ToLocal(worldPos);

    public static Vector2 GetWorldScale(Node target) =>
        target.Parent is { } parent ? target.Scale * GetWorldScale(parent) : target.Scale;

    /// <summary>The scale that makes <paramref name="me"/> as much enlarged on the screen as <paramref name="target"/>.</summary>
    public static Vector2 GetSameScale(Node me, Node target) => GetWorldScale(target) / GetWorldScale(me.Parent ?? me);
}
