namespace CampKeeper.Engine;

/// <summary>Scene loading by build index for game code.</summary>
public static class Scenes
{
    /// <summary>Asks for the scene with that build index; it replaces the current one at the end of the frame.</summary>
    public static void Load(int buildIndex) => EngineHost.Current.LoadScene(buildIndex);

    /// <summary>Build index of the loaded scene.</summary>
    public static int CurrentIndex => EngineHost.Current.Scene?.BuildIndex ?? -1;
}
