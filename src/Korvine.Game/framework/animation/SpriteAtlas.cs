namespace Korvine.Game;

/// <summary>A folder of frames, each named after the atlas, its state and its number: <c>Slot_Paint_Run_01</c>.</summary>
public sealed class SpriteAtlas(string name)
{
    internal const string Folder = "frames";

    public Sprite? GetSprite(string spriteName) => Scene.Current.Sprites.Find($"{Folder}/{name}/{spriteName}");

    /// <summary>The frames of a state, from number 01 up to the first gap.</summary>
    public Sprite[] GetFrames(string state)
    {
        List<Sprite> frames = [];
        while (GetSprite($"{name}_{state}_{frames.Count + 1:D2}") is { } frame)
            frames.Add(frame);
        return [.. frames];
    }
}
