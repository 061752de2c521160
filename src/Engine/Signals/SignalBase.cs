namespace CampKeeper.Engine;

/// <summary>Common base of every signal class the <see cref="SignalHub"/> hands out.</summary>
/// <remarks>Game signals derive from <see cref="Signal"/>, <see cref="Signal{T}"/> or <see cref="Signal{T1, T2, T3}"/>.</remarks>
public abstract class SignalBase
{
    private protected SignalBase()
    {
    }
}
