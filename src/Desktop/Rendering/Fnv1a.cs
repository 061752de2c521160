namespace CampKeeper.Desktop.Rendering;

/// <summary>A 64-bit FNV-1a hash built one value at a time, by which meshes are found from what they are made of.</summary>
internal static class Fnv1a
{
    public const ulong Start = 14695981039346656037;

    public static ulong Mix(ulong hash, uint value) => (hash ^ value) * 1099511628211;
}
