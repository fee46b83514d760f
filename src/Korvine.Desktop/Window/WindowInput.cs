/*
 * Translates what raylib polled into calls on an InputRouter. Collect passes on button changes,
 * then text and keys, then the wheel, and last looks for a lost focus; BeginFrame refreshes the
 * pointer and the cursor's shape. Pointer positions go through MoveTo, which runs before a press,
 * a release or a wheel turn so that these act where they happened. Key presses come from raylib's
 * queue, repeats and most releases from the state of each key.
 */
using Korvine.Engine;
using Raylib_cs;

namespace Korvine.Desktop;

/// <summary>Hands the window's mouse and keyboard to a scene.</summary>
/// <param name="toggleFullscreen">For F11 and Alt+Enter, which the game does not see.</param>
internal sealed class WindowInput(InputRouter input, Action toggleFullscreen)
{
    /// <summary>
    /// Both Enter keys give the same Key. Apart from Paste, a key that is not in this table does
    /// not reach the router as a key press.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Key)[] keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    private static readonly KeyboardKey[] shortcutKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private static bool IsAltDown => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>
    /// Null where X11 cannot be listened to, and CollectButton then falls back on raylib. Listen
    /// asks for the current GL display, so the window must be open before this object is made.
    /// </summary>
    private readonly X11Buttons? x11 = X11Buttons.Listen();
    /// <summary>
    /// The focus as of the last Collect. It starts false, so the first call cannot cancel anything.
    /// </summary>
    private bool focused;
    private bool showsHand;

    /// <summary>Passes on what the last poll of the window brought. Raylib forgets it at the next.</summary>
    public void Collect()
    {
        CollectButton();
        CollectKeys();
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            MoveTo(Raylib.GetMousePosition());
            input.Wheel(notches);
        }

        // This must come after CollectKeys, which compares the old value with the present focus to
        // tell real releases from those caused by losing it.
        bool wasFocused = focused;
        focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused)
            input.Cancel();
    }

    /// <summary>Tells of the pointer even when it rests, since what lies under it may have changed.</summary>
    public void BeginFrame()
    {
        MoveTo(Raylib.GetMousePosition());
        // The cursor is set only when the answer changes, not each frame.
        if (showsHand == input.IsOverControl)
            return;

        showsHand = input.IsOverControl;
        Raylib.SetMouseCursor(showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private void MoveTo(Vector2 position) => input.Move(NativeWindow.Letterbox.ToWorld(position * NativeWindow.Density));

    private void CollectButton()
    {
        if (x11 is not null)
        {
            // Drained in order, each change with its own position, so a tap within one poll still
            // gives a press and then a release.
            while (x11.Changes.TryDequeue(out var change))
                ChangeButton(change.Down, change.Position);
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            ChangeButton(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        }
    }

    private void ChangeButton(bool down, Vector2 position)
    {
        MoveTo(position);
        if (down)
            input.Press();
        else
            input.Release();
    }

    private void CollectKeys()
    {
        // Raylib hands out one code point at a time and 0 when its queue is empty. A code point
        // above U+FFFF needs two chars, hence the string.
        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            input.Type(char.ConvertFromUtf32(character));

        // A modifier counts if it is down, was let go in this poll, or stands in the queue before
        // the V, so a quick Ctrl+V is not missed.
        bool shortcut = false;
        foreach (KeyboardKey key in shortcutKeys)
            shortcut |= Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);

        // The queue also holds keys that went down and up again within one poll.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            shortcut |= Array.IndexOf(shortcutKeys, pressed) >= 0;
            // The pattern groups as Alt with either Enter key; F11 needs no Alt.
            if (pressed == KeyboardKey.F11 || (IsAltDown && pressed is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                toggleFullscreen();
                continue;
            }

            if (shortcut && pressed == KeyboardKey.V)
                input.PressKey(Key.Paste);
            Press(pressed);
        }

        foreach (var (native, key) in keys)
        {
            // Alt+Enter went to the fullscreen switch, so its repeats must not reach the game
            // either.
            if (key == Key.Enter && IsAltDown)
                continue;

            if (Raylib.IsKeyPressedRepeat(native))
                input.PressKey(key);

            // Losing the focus releases every key, which the player did not do.
            if (Raylib.IsKeyReleased(native) && focused == Raylib.IsWindowFocused())
                input.ReleaseKey(key);
        }
    }

    private void Press(KeyboardKey pressed)
    {
        foreach (var (native, key) in keys)
        {
            if (native != pressed)
                continue;

            input.PressKey(key);
            // A key neither down nor just released went down and up within one poll. CollectKeys
            // will see no release for it, so it is sent here; otherwise the router would get a
            // press without an end.
            if (!Raylib.IsKeyDown(native) && !Raylib.IsKeyReleased(native))
                input.ReleaseKey(key);
        }
    }
}
