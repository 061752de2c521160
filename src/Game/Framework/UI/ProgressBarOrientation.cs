namespace CampKeeper.Game;

/// <summary>Which way a rect progress bar's image edge moves.</summary>
public enum ProgressBarOrientation
{
    /// <summary>The right edge moves in.</summary>
    LeftRight = 0,

    /// <summary>Handled like the vertical orientations: the top edge moves down.</summary>
    RightLeft = 1,

    /// <summary>The top edge moves down.</summary>
    UpDown = 2,

    /// <summary>The top edge moves down.</summary>
    DownUp = 3,
}
