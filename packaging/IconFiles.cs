using System.Buffers.Binary;
using System.IO.Compression;
using CampKeeper.Game;

namespace CampKeeper.Packaging;

/// <summary>Writes the game's icon as the files the systems want: PNG, a Windows .ico and a macOS .icns.</summary>
internal static class IconFiles
{
    /// <summary>The icon as a PNG of <paramref name="size"/> pixels a side.</summary>
    public static byte[] Png(int size)
    {
        byte[] rgba = CampIcon.Draw(size);
        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < size; y++)
            {
                zlib.WriteByte(0); // no filter on the row
                zlib.Write(rgba, y * size * 4, size * 4);
            }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue, alpha
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A Windows icon holding the sizes Explorer and the taskbar pick from, each stored as a PNG.</summary>
    public static byte[] Ico()
    {
        int[] sizes = [16, 24, 32, 48, 64, 128, 256];
        var images = sizes.Select(Png).ToArray();
        using var ico = new MemoryStream();
        using var writer = new BinaryWriter(ico);
        writer.Write((short)0);
        writer.Write((short)1); // an icon, not a cursor
        writer.Write((short)sizes.Length);
        int offset = 6 + (16 * sizes.Length);
        for (int i = 0; i < sizes.Length; i++)
        {
            byte side = (byte)(sizes[i] == 256 ? 0 : sizes[i]); // 0 stands for 256
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((short)1); // planes
            writer.Write((short)32); // bits per pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return ico.ToArray();
    }

    /// <summary>A macOS icon: each kind names the size it holds (the "@2x" kinds serve Retina screens).</summary>
    public static byte[] Icns()
    {
        (string Kind, int Size)[] entries =
            [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
             ("ic10", 1024), ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512)];
        var pngs = new Dictionary<int, byte[]>();
        using var body = new MemoryStream();
        foreach (var (kind, size) in entries)
        {
            if (!pngs.TryGetValue(size, out var png)) pngs[size] = png = Png(size);
            WriteTag(body, kind, png.Length + 8);
            body.Write(png);
        }
        using var icns = new MemoryStream();
        WriteTag(icns, "icns", (int)body.Length + 8);
        body.WriteTo(icns);
        return icns.ToArray();
    }

    static void WriteTag(Stream stream, string tag, int length)
    {
        foreach (char c in tag) stream.WriteByte((byte)c);
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        stream.Write(bytes);
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        byte[] typed = [.. type.Select(c => (byte)c), .. data];
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        png.Write(number);
    }

    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
