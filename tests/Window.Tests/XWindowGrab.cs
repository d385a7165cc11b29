/*
 * Takes one picture per call over a connection of its own: Grab asks for the window's size, has
 * Xlib copy its pixels into client memory, and hands the image header to Read, which builds the
 * texture. The image is destroyed before the connection closes, whatever Read does. The two
 * structs mirror Xlib's C layouts field by field, so the order and width of their fields are part
 * of the contract with the library.
 */
using System.Runtime.InteropServices;
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// Reads what a window on an X display shows, through libX11, into a texture (bottom row first, as the engine's
/// textures are). X errors are answered here rather than by Xlib's default handler, which would end the test
/// process; a window that cannot be read gives no picture.
/// </summary>
public static class XWindowGrab
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;

    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    private delegate int DestroyImage(IntPtr image);

    // Kept alive for as long as Xlib may call it.
    private static readonly ErrorHandler s_ignoreErrors = (_, _) => 0;

    public static Texture? Grab(string display, long window)
    {
        // Set before the first request, because a window that closes between the size query and
        // the image request raises an X error. The handler belongs to the whole process, not to
        // this connection, and stays set afterwards.
        XSetErrorHandler(s_ignoreErrors);
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            if (XGetWindowAttributes(connection, (IntPtr)window, out var attributes) == 0 || attributes.width <= 0)
            {
                return null;
            }
            // The plane mask has all bits set and ZPixmap packs each pixel's bits together, so one
            // read gives a whole colour.
            IntPtr image = XGetImage(connection, (IntPtr)window, 0, 0, (uint)attributes.width, (uint)attributes.height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                return null;
            }
            // Copies only the header; its data pointer still leads to Xlib's memory, so Read must
            // finish before the image is destroyed.
            var header = Marshal.PtrToStructure<XImage>(image);
            try
            {
                return Read(header);
            }
            finally
            {
                // XDestroyImage is a C macro over this pointer, not a function to import; it frees
                // the pixels along with the header.
                Marshal.GetDelegateForFunctionPointer<DestroyImage>(header.destroy_image)(image);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>32-bit pixels with 8-bit channels in the masks' places, as a 24-bit X screen stores them.</summary>
    private static Texture? Read(XImage image)
    {
        if (image.bits_per_pixel != 32)
        {
            return null;
        }
        int red = Shift(image.red_mask), green = Shift(image.green_mask), blue = Shift(image.blue_mask);
        // A source row is bytes_per_line long, which may exceed width * 4 through padding; the
        // target rows are packed.
        var row = new byte[image.bytes_per_line];
        var pixels = new byte[image.width * image.height * 4];
        for (int y = 0; y < image.height; y++)
        {
            Marshal.Copy(image.data + y * image.bytes_per_line, row, 0, row.Length);
            // With a height of 4, source row 0 goes to target row 3, the last.
            int target = (image.height - 1 - y) * image.width * 4;
            for (int x = 0; x < image.width; x++)
            {
                uint value = BitConverter.ToUInt32(row, x * 4);
                // With a red mask of 0xFF0000 the shift is 16, so 0x336699 gives 0x33; the cast
                // drops any higher bits.
                pixels[target + x * 4] = (byte)(value >> red);
                pixels[target + x * 4 + 1] = (byte)(value >> green);
                pixels[target + x * 4 + 2] = (byte)(value >> blue);
                pixels[target + x * 4 + 3] = 255;
            }
        }
        return new Texture(image.width, image.height, pixels, "window");
    }

    private static int Shift(ulong mask) => mask == 0 ? 0 : System.Numerics.BitOperations.TrailingZeroCount(mask);

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int width, height, xoffset, format;
        public IntPtr data;
        public int byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel;
        public ulong red_mask, green_mask, blue_mask;
        public IntPtr obdata;
        public IntPtr create_image, destroy_image, get_pixel, put_pixel, sub_image, add_pixel;
    }

    /// <summary>
    /// Xlib fills the whole struct, so even the unread trailing fields must stay to give it room.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int x, y, width, height, border_width, depth;
        public IntPtr visual, root;
        public int c_class, bit_gravity, win_gravity, backing_store;
        public ulong backing_planes, backing_pixel;
        public int save_under;
        public IntPtr colormap;
        public int map_installed, map_state;
        public long all_event_masks, your_event_mask, do_not_propagate_mask;
        public int override_redirect;
        public IntPtr screen;
    }

    [DllImport(Library)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport(Library)]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, out XWindowAttributes attributes);

    [DllImport(Library)]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
}
