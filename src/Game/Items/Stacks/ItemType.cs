namespace CampKeeper.Game;

/// <summary>Kinds of carriable items; the values are stored in saves and never change.</summary>
public enum ItemType
{
    /// <summary>No kind; carried like any stack item.</summary>
    None = 0,

    /// <summary>A bag of seeds for a garden bed.</summary>
    BagSeeds = 1,

    /// <summary>A dry ration grown in the garden; settlers' food.</summary>
    DryRation = 2,

    /// <summary>A piece of scrap; becomes wallet scrap when collected.</summary>
    Trash = 3,
}
