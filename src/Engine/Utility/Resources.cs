namespace CampKeeper.Engine;

/// <summary>The running engine's assets, registered by path (e.g. "Weapons/Pistol") and loaded back by path or by folder.</summary>
public static class Resources
{
    private sealed class Table() : SortedDictionary<string, object>(StringComparer.Ordinal);

    private static Table Assets => ClassWide.Of<Table>();

    /// <summary>Registers an asset at a path, replacing whatever was there.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Assets[Normalize(path)] = asset;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> at or under the folder, in ordinal order of their paths.</summary>
    /// <remarks>"Weapons" matches "Weapons" and "Weapons/..." but not "WeaponsOld"; an empty folder matches everything.</remarks>
    public static T[] LoadAll<T>(string folder)
    {
        folder = Normalize(folder);
        var found = new List<T>();
        foreach (var (path, asset) in Assets)
        {
            if (asset is T typed && IsUnder(path, folder))
                found.Add(typed);
        }
        return found.ToArray();
    }

    /// <summary>The asset at exactly this path if it is a <typeparamref name="T"/>, else null.</summary>
    public static T? Load<T>(string path) =>
        Assets.TryGetValue(Normalize(path), out object? asset) && asset is T typed ? typed : default;

    /// <summary>Forgets every registered asset.</summary>
    public static void Clear() => ClassWide.Find<Table>()?.Clear();

    private static string Normalize(string path) => (path ?? throw new ArgumentNullException(nameof(path))).Trim('/');

    private static bool IsUnder(string path, string folder) =>
        folder.Length == 0
        || (path.StartsWith(folder, StringComparison.Ordinal)
            && (path.Length == folder.Length || path[folder.Length] == '/'));
}
