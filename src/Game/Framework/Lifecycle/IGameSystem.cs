namespace CampKeeper.Game;

/// <summary>The hooks through which game states call their systems.</summary>
public interface IGameSystem
{
    /// <summary>Once, before any system's init: fetch other systems here.</summary>
    void OnGameStart();

    /// <summary>Every time the system's own state is entered.</summary>
    void OnStateEnter();

    /// <summary>Once, at the first entry of a state that holds the system.</summary>
    void OnInit();

    /// <summary>Every frame while the system's state is dispatched.</summary>
    void OnUpdate();

    /// <summary>Every frame after all frame callbacks while the system's state is dispatched.</summary>
    void OnLateUpdate();

    /// <summary>Every physics step while the system's state is dispatched.</summary>
    void OnFixedUpdate();

    /// <summary>Collected by the states but never called.</summary>
    void OnCustomTick();

    /// <summary>Every time the system's own state is left.</summary>
    void OnStateExit();

    /// <summary>Once, when the run is restarted.</summary>
    void OnGameEnd();
}
