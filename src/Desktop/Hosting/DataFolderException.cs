namespace CampKeeper.Desktop.Hosting;

/// <summary>A data folder the game cannot start on; the message is the one line shown to the player.</summary>
internal sealed class DataFolderException(string message) : Exception(message);
