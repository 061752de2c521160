namespace CampKeeper.Game;

/// <summary>Done once at least <see cref="Wave"/> waves are won and no attack is under way.</summary>
public sealed class WaitForWave : TutorialStep
{
    int _wave;

    /// <summary>Waves won to wait for.</summary>
    public int Wave { get => _wave; init => _wave = value; }

    /// <inheritdoc/>
    public override void Update()
    {
        if (GameData.waveCompleted >= _wave && GameData.GameState == GameStateType.Preparation) Complete();
    }
}
