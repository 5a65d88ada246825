/*
 * Reads pixels back from an X server through Xlib and reduces them to a small grid of colours.
 * Sample opens its own connection, fetches the root window's image into this process and hands a
 * copy of the image's header to ReadGrid, which picks the points. The image and the connection are
 * released in reverse order, also when a step throws.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Playtest.Tests;

/// <summary>What an X display really shows, read back from the server.</summary>
internal static partial class ScreenGrab
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    /// <summary>The colours at a grid of points over the whole screen, as 0xRRGGBB.</summary>
    public static uint[] Sample(string display, int width, int height, int across, int down)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"Cannot connect to {display}.");

        try
        {
            nint image = XGetImage(connection, XDefaultRootWindow(connection), 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            if (image == 0)
                throw new InvalidOperationException("The screen could not be read.");

            try
            {
                // Only the header is copied; its Data still points at Xlib's pixels, so the grid
                // must be read in full before the finally block destroys the image.
                return ReadGrid(Marshal.PtrToStructure<XImage>(image), across, down);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static uint[] ReadGrid(XImage image, int across, int down)
    {
        // The offsets below step four bytes a pixel and read a whole Int32, which holds only at 32
        // bits a pixel.
        if (image.BitsPerPixel != 32)
            throw new InvalidOperationException($"A screen of {image.BitsPerPixel} bits a pixel is not read here.");

        var colours = new uint[across * down];
        for (int row = 0; row < down; row++)
        {
            for (int column = 0; column < across; column++)
            {
                // Takes the middle of each grid cell: with a width of 1280 and 4 across, x is 160,
                // 480, 800 and 1120, so no point falls on the screen's edge.
                int x = (column * 2 + 1) * image.Width / (2 * across);
                int y = (row * 2 + 1) * image.Height / (2 * down);
                // Rows are BytesPerLine apart, which may include padding; the mask drops the top
                // byte, so 0xFF102030 becomes 0x102030.
                colours[row * across + column] = (uint)Marshal.ReadInt32(image.Data, y * image.BytesPerLine + x * 4) & 0xFFFFFF;
            }
        }

        return colours;
    }

    // The head of Xlib's image record, up to the fields read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        /// <summary>
        /// Order and types must match Xlib's record: the unread fields hold the later ones at their
        /// offsets.
        /// </summary>
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
