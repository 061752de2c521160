using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>
/// The states an animator can be in, built in code by content. The first state is where an animator starts;
/// a trigger of the same name as a state moves the animator there.
/// </summary>
public sealed class AnimatorController
{
    readonly string[] states;
    readonly FrozenDictionary<int, string> statesByHash;

    /// <summary>Creates a controller with these states; the first is the default.</summary>
    public AnimatorController(params string[] states)
    {
        if (states == null || states.Length == 0) throw new ArgumentException("A controller needs at least one state.");
        this.states = (string[])states.Clone();
        var byHash = new Dictionary<int, string>();
        foreach (var state in states)
            if (!byHash.TryAdd(Animator.StringToHash(state), state))
                throw new ArgumentException($"State '{state}' is listed twice.");
        statesByHash = byHash.ToFrozenDictionary();
    }

    /// <summary>The state an animator enters first.</summary>
    public string DefaultState => states[0];

    /// <summary>Every state name, the default first.</summary>
    public IReadOnlyList<string> States => states;

    /// <summary>True when the controller has a state of that name.</summary>
    public bool HasState(string name) => name != null && statesByHash.ContainsKey(Animator.StringToHash(name));

    internal bool TryGetState(int hash, [NotNullWhen(true)] out string? name) => statesByHash.TryGetValue(hash, out name);
}
