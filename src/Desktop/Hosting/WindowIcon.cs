using System.Runtime.InteropServices;
using CampKeeper.Game;
using Raylib_cs;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Gives the window the game's icon in the sizes a desktop picks from (a Mac shows the bundle's own instead).</summary>
internal static unsafe class WindowIcon
{
    static readonly int[] Sizes = [16, 32, 48, 64, 128];

    /// <summary>Sets the icon of the open window.</summary>
    public static void Set()
    {
        var handles = Sizes.Select(size => GCHandle.Alloc(CampIcon.Draw(size), GCHandleType.Pinned)).ToArray();
        try
        {
            // the window library copies the pixels, so they need to live only through the call
            var images = stackalloc Image[Sizes.Length];
            for (int i = 0; i < Sizes.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }
    }
}
