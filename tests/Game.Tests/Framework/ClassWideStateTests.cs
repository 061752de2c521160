/*
 * Checks that constructing a GameTestEngine clears what an earlier, still undisposed engine left
 * in static registries: component sets, UI screens, the bootstrap instance and signal listeners.
 * The one test fills them through a first engine, constructs a second and reads the same statics
 * again.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class ClassWideStateTests
{
    sealed class PingSignal : Signal;

    [Fact]
    public void A_new_engine_starts_with_no_characters_zones_beds_cameras_screens_singletons_or_listeners()
    {
        // the first engine is left running, as a test that forgets to dispose it would
        var first = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game);
            AddScreen(scene, new GameUIScreen());
            StandIns.Character(scene.Create("survivor"), CharacterType.Player);
            scene.Create("zone").AddComponent<TriggerZoneComponent>();
            StandIns.Zone(scene.Create("pad"));
            Garden.GardenParts.Bed(scene, System.Numerics.Vector3.Zero);
            scene.Create("camera").AddComponent<VirtualCameraComponent>();
        });
        first.Step();
        int pings = 0;
        SignalHub.Get<PingSignal>().AddListener(() => pings++);
        Assert.Single(CharacterComponent.Hashset);
        Assert.Single(InteractionZoneComponent.Hashset);
        Assert.NotNull(Bootstrap.Instance);
        Assert.NotNull(UIManager.GetUIScreen<GameUIScreen>());

        // Construction alone has to do the clearing, as no scene is ever loaded into this second
        // engine.
        using var second = new GameTestEngine();

        Assert.Empty(CharacterComponent.Hashset);
        Assert.Empty(TriggerZoneComponent.Hashset);
        Assert.Empty(InteractionZoneComponent.Hashset);
        Assert.Empty(GardenBedComponent.Hashset);
        Assert.Empty(VirtualCameraComponent.Hashset);
        Assert.Throws<KeyNotFoundException>(() => UIManager.GetUIScreen<GameUIScreen>());
        Assert.Null(Bootstrap.Instance);
        // The listener was added before the second engine existed; had it survived, this dispatch
        // would leave pings at 1.
        SignalHub.Get<PingSignal>().Dispatch();
        Assert.Equal(0, pings);
        // Disposed only after the checks, because a shutdown also clears Bootstrap.Instance and
        // would blur the result.
        first.Dispose();
    }
}
