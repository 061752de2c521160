namespace CampKeeper.Engine;

/// <summary>Something other than a regular file is where the game keeps one of its files: a link, a folder, a pipe or a device.</summary>
public sealed class NotAFileException(string message) : IOException(message);
