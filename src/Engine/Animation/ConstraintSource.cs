namespace CampKeeper.Engine;

/// <summary>One target of an aim constraint and how much it counts.</summary>
public readonly record struct ConstraintSource(Transform Source, float Weight);
