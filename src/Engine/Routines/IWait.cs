namespace CampKeeper.Engine;

/// <summary>Something a routine can wait for; the routine resumes once <see cref="IsDone"/> is true.</summary>
public interface IWait
{
    /// <summary>True when the waiting routine may go on.</summary>
    bool IsDone { get; }
}
