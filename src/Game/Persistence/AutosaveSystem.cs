using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Saves the game every <see cref="PlaySeconds"/> of play and when the application is paused, loses focus or quits;
/// a quit saves twice, from the quit callback and from the application's quitting notification, which it follows
/// while enabled.
/// </summary>
public sealed class AutosaveSystem : Component
{
    /// <summary>Game seconds between two saves on the timer: a crash loses at most this much play.</summary>
    public const float PlaySeconds = 60;

    Bootstrap _bootstrap;
    float played;

    /// <summary>The scene's bootstrap, whose save this asks for.</summary>
    public required Bootstrap Bootstrap { get => _bootstrap; [MemberNotNull(nameof(_bootstrap))] init => _bootstrap = value; }

    /// <summary>Saves the run; a run that has not finished loading has nothing to save yet, and saving it would overwrite a good save.</summary>
    public void Save()
    {
        if (_bootstrap.IsRunning) _bootstrap.SaveGame();
    }

    // game time: a paused camp changes nothing that needs saving
    protected override void Update()
    {
        played += Time.DeltaTime;
        if (played < PlaySeconds) return;
        played = 0;
        Save();
    }

    protected override void OnEnable() => Application.Quitting += Save;

    protected override void OnDisable() => Application.Quitting -= Save;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Save();
    }

    protected override void OnApplicationQuit() => Save();
}
