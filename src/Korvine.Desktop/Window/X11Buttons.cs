using System.Runtime.InteropServices;

namespace Korvine.Desktop;

/// <summary>
/// Overhears the left mouse button on its way from the X server. Raylib reports only whether the button is down now, which
/// loses a press and release that arrive together, as those of a tap on a touchpad do.
/// </summary>
internal sealed unsafe class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    // Native code holds only a pointer to this, which would not keep it alive.
    private readonly Decoder overhear;
    private readonly delegate* unmanaged[Cdecl]<nint, ButtonEvent*, nint, int> decode;

    private X11Buttons(nint display, delegate* unmanaged[Cdecl]<nint, int, nint, nint> setDecoder)
    {
        overhear = Overhear;
        nint hook = Marshal.GetFunctionPointerForDelegate(overhear);
        decode = (delegate* unmanaged[Cdecl]<nint, ButtonEvent*, nint, int>)setDecoder(display, ButtonPress, hook);
        setDecoder(display, ButtonRelease, hook);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Decoder(nint display, ButtonEvent* decoded, nint wire);

    public Queue<(bool Down, Vector2 Position)> Changes { get; } = new();

    /// <summary>Null when the window is not an X11 one. The result must be kept for as long as the window is open.</summary>
    public static X11Buttons? Listen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || Export("libGL.so.1", "glXGetCurrentDisplay") is not (not 0 and var currentDisplay)
            || Export("libX11.so.6", "XESetWireToEvent") is not (not 0 and var setDecoder))
        {
            return null;
        }

        nint display = ((delegate* unmanaged[Cdecl]<nint>)currentDisplay)();
        return display == 0 ? null : new X11Buttons(display, (delegate* unmanaged[Cdecl]<nint, int, nint, nint>)setDecoder);
    }

    private static nint Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, name, out nint export) ? export : 0;

    private int Overhear(nint display, ButtonEvent* decoded, nint wire)
    {
        int accepted = decode(display, decoded, wire);
        if (accepted != 0 && decoded->Button == LeftButton)
            Changes.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return accepted;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
