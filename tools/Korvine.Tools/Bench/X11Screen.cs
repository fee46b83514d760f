/*
 * Finds another program's window by title, counts the colours it shows and sets its minimised
 * state, through Xlib. Open makes the one connection that the other methods use, and Dispose
 * closes it. What Xlib allocates is released here in finally blocks or straight after copying.
 * Failed requests are ignored by the error handler, so the methods go by return values and answer
 * zero when a window cannot be read.
 */
using System.Runtime.InteropServices;

namespace Korvine.Tools;

/// <summary>Looks at another program's window on the X server, and minimises it as a window manager would.</summary>
internal sealed unsafe partial class X11Screen : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int ReplaceProperty = 0;
    private const int IconicState = 3;
    private const int NormalState = 1;

    private readonly nint display;

    private X11Screen(nint display) => this.display = display;

    public static X11Screen Open()
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        nint display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("There is no X display to look at.");

        // A window may go away while it is looked at, which would otherwise end this process.
        XSetErrorHandler(&IgnoreError);
        return new X11Screen(display);
    }

    /// <summary>The top-level window of this title, or zero.</summary>
    public nuint Find(string title)
    {
        // Looks only at direct children of the root, so a window that a window manager has placed
        // inside a frame of its own is not reached.
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nuint* children, out uint count) == 0)
            return 0;

        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (XFetchName(display, children[i], out nint name) != 0 && name != 0)
                {
                    // Copied into a managed string before the native one is freed.
                    string found = Marshal.PtrToStringUTF8(name) ?? "";
                    XFree(name);
                    if (found == title)
                        return children[i];
                }
            }

            return 0;
        }
        finally
        {
            // Xlib gives a null list when the root has no children.
            if (children != null)
                XFree((nint)children);
        }
    }

    /// <summary>How many colours the window shows, counting up to a limit.</summary>
    public int Colours(nuint window, int enough)
    {
        nuint root = XDefaultRootWindow(display);
        if (window == 0 || XGetGeometry(display, window, out _, out int x, out int y, out uint width, out uint height, out _, out _) == 0)
            return 0;

        // Read from the root at the window's place, so it is what the screen shows there,
        // including anything that covers the window. The position is relative to the window's
        // parent, which fits because Find returns children of the root. An area that reaches off
        // the screen gives no image.
        XImage* image = XGetImage(display, root, x, y, width, height, ulong.MaxValue, ZPixmap);
        if (image == null)
            return 0;

        try
        {
            // The rows below are read as 32-bit values, which would be wrong for any other pixel
            // size.
            if (image->BitsPerPixel != 32)
                return 0;
            HashSet<uint> seen = [];
            // The limit is checked once per row, so the result can pass it: with 190 colours seen
            // and a limit of 200, a row that adds 40 gives 230.
            for (int row = 0; row < image->Height && seen.Count < enough; row++)
            {
                // Steps by the image's own row length, as rows may be padded beyond their pixels.
                var pixels = new ReadOnlySpan<uint>(image->Data + row * image->BytesPerLine, image->Width);
                // The top byte is masked off, so that pixels differing only there count as one
                // colour.
                foreach (uint pixel in pixels)
                    seen.Add(pixel & 0xFFFFFF);
            }

            return seen.Count;
        }
        finally
        {
            // Frees the pixel data along with the structure, so no separate XFree is needed.
            XDestroyImage(image);
        }
    }

    /// <summary>Marks the window as minimised or restored, which is what the program hears from a window manager.</summary>
    public void SetMinimised(nuint window, bool minimised)
    {
        // Serves as both the name and the type of the property.
        nuint state = XInternAtom(display, "WM_STATE", 0);
        // Xlib takes 32-bit property items as C longs, which are 8 bytes on 64-bit Linux, hence
        // nint. The second item is the icon window, here none.
        nint* value = stackalloc nint[2] { minimised ? IconicState : NormalState, 0 };
        XChangeProperty(display, window, state, state, 32, ReplaceProperty, (byte*)value, 2);
        // Nothing here waits for a reply, so without the flush the change could stay in Xlib's
        // buffer while the caller sleeps.
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>
    /// Called from native code, so it must stay static and use the C calling convention.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children,
        out uint count);

    [LibraryImport(Library)]
    private static partial int XFetchName(nint display, nuint window, out nint name);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(Library)]
    private static partial XImage* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes,
        int format);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(XImage* image);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        byte* data, int count);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    // The leading fields of Xlib's XImage, as laid out on a 64-bit system.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XImage
    {
        public readonly int Width, Height, XOffset, Format;
        public readonly byte* Data;
        /// <summary>
        /// Read in place through Xlib's pointer, so order and types must match; the later fields
        /// can be left out because no XImage is created here.
        /// </summary>
        public readonly int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }
}
