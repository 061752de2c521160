namespace CampKeeper.Game;

/// <summary>How far the tutorial has come.</summary>
public class TutorialProgress
{
    /// <summary>The tutorial is finished.</summary>
    public bool completed;

    /// <summary>Index of the current tutorial step.</summary>
    public int stageID;
}
