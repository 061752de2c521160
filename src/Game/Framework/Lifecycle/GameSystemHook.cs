namespace CampKeeper.Game;

/// <summary>The state-dispatched hooks of a game system, as flags of the hooks a class overrides.</summary>
[Flags]
internal enum GameSystemHook
{
    None = 0,
    GameStart = 1 << 0,
    StateEnter = 1 << 1,
    Init = 1 << 2,
    StateExit = 1 << 3,
    GameEnd = 1 << 4,
    Update = 1 << 5,
    LateUpdate = 1 << 6,
    FixedUpdate = 1 << 7,
    CustomTick = 1 << 8,
}
