using CampKeeper.Engine;

namespace CampKeeper.Game;

public sealed partial class GameState
{
    /// <summary>One list per hook: the state's systems whose class overrides it, in the state's order.</summary>
    internal sealed class Data
    {
        internal IGameSystem[] GameStartingSystems;
        internal IGameSystem[] StateEnteringSystems;
        internal IGameSystem[] InitingSystems;
        internal IGameSystem[] StateExitingSystems;
        internal IGameSystem[] GameEndingSystems;
        internal IGameSystem[] UpdatingSystems = [];
        internal IGameSystem[] LateUpdatingSystems = [];
        internal IGameSystem[] FixedUpdatingSystems = [];
        internal IGameSystem[] TickingSystems = [];

        /// <summary>Fills the once-only lists now and the per-frame lists after the current frame's updates.</summary>
        /// <remarks>The deferral keeps the frame in which the run starts from updating systems that have just been set up.</remarks>
        internal Data(IGameSystem[] systems)
        {
            GameStartingSystems = Overriding(systems, GameSystemHook.GameStart);
            StateEnteringSystems = Overriding(systems, GameSystemHook.StateEnter);
            InitingSystems = Overriding(systems, GameSystemHook.Init);
            StateExitingSystems = Overriding(systems, GameSystemHook.StateExit);
            GameEndingSystems = Overriding(systems, GameSystemHook.GameEnd);
            MainThread.Post(() =>
            {
                UpdatingSystems = Overriding(systems, GameSystemHook.Update);
                LateUpdatingSystems = Overriding(systems, GameSystemHook.LateUpdate);
                FixedUpdatingSystems = Overriding(systems, GameSystemHook.FixedUpdate);
                TickingSystems = Overriding(systems, GameSystemHook.CustomTick);
            });
        }

        static IGameSystem[] Overriding(IGameSystem[] systems, GameSystemHook hook) =>
            systems.Where(system => GameSystemHooks.Overrides(system, hook)).ToArray();
    }
}
