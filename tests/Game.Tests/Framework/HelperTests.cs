/*
 * Pins the numeric, random, collection, rotation, image and signal helpers by their visible
 * results. The tests are independent of each other. Those that draw random numbers, build a scene
 * or use signals first create a GameTestEngine, whose fixed seed keeps random results repeatable;
 * the plain number and list tests need none.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

public class HelperTests
{
    sealed class Hit : Signal<int> { }

    [Fact]
    public void Random_directions_are_unit_length_and_horizontal_ones_stay_flat()
    {
        using var engine = new GameTestEngine(seed: 7);
        for (int i = 0; i < 500; i++)
        {
            var flat = RandomVectors.GetRandomVector3XZ();
            Assert.Equal(0, flat.Y);
            Assert.Equal(1, flat.Length(), 4);
            Assert.Equal(1, RandomVectors.GetRandomVector3().Length(), 4);
        }
    }

    [Fact]
    public void A_random_pick_reaches_every_element_and_fails_on_an_empty_list()
    {
        using var engine = new GameTestEngine(seed: 3);
        int[] list = [10, 20, 30];

        // With 200 draws from three elements, an even pick would practically never miss one, so
        // the sorted distinct values should equal the list.
        var seen = Enumerable.Range(0, 200).Select(_ => list.GetRandom()).Distinct().Order();

        Assert.Equal(list, seen);
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().GetRandom());
    }

    /// <summary>
    /// The value's relative position in the first range is carried to the second: 15 in 0..10 lies
    /// at 1.5 and stays beyond the end. The second range may run downwards: 2 in 0..4 is halfway,
    /// giving 5 between 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 1f, 0.5f)]
    [InlineData(15f, 0f, 10f, 0f, 1f, 1.5f)]
    [InlineData(2f, 0f, 4f, 10f, 0f, 5f)]
    public void Remap_maps_without_clamping(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, Numbers.Remap(value, from1, to1, from2, to2), 5);

    /// <summary>
    /// In the reversed case the bounds are not swapped, which would give 0.5; the value lies below
    /// min, which is 1, and so min is returned.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(3f, 0f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0f, 1f)]
    public void Clamp_bounds_a_value_and_tolerates_a_reversed_range(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Numbers.Clamp(value, min, max));

    [Fact]
    public void Index_of_finds_the_first_match_or_minus_one()
    {
        IEnumerable<string> words = ["a", "b", "a"];
        var seen = new List<string>();

        words.ForEach(seen.Add);

        Assert.Equal(words, seen);
        Assert.Equal(1, words.IndexOf("b"));
        Assert.Equal(-1, words.IndexOf("z"));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-0.6f, 0f, -0.8f)]
    public void The_screen_arrow_points_its_up_towards_the_target_on_screen(float x, float y, float z)
    {
        using var engine = new GameTestEngine();
        Camera camera = null!;
        engine.Load(scene =>
        {
            // Looking straight down: world +x is screen right, world +z is screen up.
            camera = scene.Create("camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 10, 0);
            camera.Transform.Rotation = Rotations.Euler(90, 0, 0);
        });

        // The inputs are unit vectors, such as (-0.6, 0, -0.8); tripling them shows that distance
        // does not affect the rotation.
        var rotation = ScreenRotation.GetScreenRotationFromGlobalDirection(Vector3.Zero, new Vector3(x, y, z) * 3, camera);

        // The arrow's own up is +Y, so after rotation its X should follow world x and its Y world
        // z, with no tilt out of the screen plane.
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.Equal(x, up.X, 3);
        Assert.Equal(z, up.Y, 3);
        Assert.Equal(0, up.Z, 3);
        // Equal points give no direction, and the answer is then no rotation.
        Assert.Equal(Quaternion.Identity, ScreenRotation.GetScreenRotationFromGlobalDirection(Vector3.One, Vector3.One, camera));
    }

    [Theory]
    [InlineData("arrow", 255, 255, 255, 255)]
    [InlineData(null, 0, 0, 0, 0)]
    public void A_sprite_shows_in_opaque_white_and_none_leaves_the_image_invisible(string? sprite, byte r, byte g, byte b, byte a)
    {
        using var engine = new GameTestEngine();
        Image image = null!;
        engine.Load(scene => image = scene.Create("icon").AddComponent(new Image { Color = CampPalette.Grass }));

        image.SetSpriteWithoutBackground(sprite);

        Assert.Equal(new Color(r, g, b, a), image.Color);
        Assert.Equal(sprite, image.Sprite);
    }

    [Fact]
    public void Each_signal_class_has_one_object_and_a_dispatch_without_listeners_does_nothing()
    {
        using var engine = new GameTestEngine();
        var received = new List<bool>();

        // Nobody listens yet, so this true is lost rather than kept for later listeners; only the
        // false sent after AddListener is received.
        SignalHub.Get<AttackStatusSignal>().Dispatch(true);
        SignalHub.Get<AttackStatusSignal>().AddListener(received.Add);
        SignalHub.Get<AttackStatusSignal>().Dispatch(false);
        SignalHub.Get<NavigationUpdateSignal>().Dispatch();

        Assert.Same(SignalHub.Get<DeathSignal>(), SignalHub.Get<DeathSignal>());
        Assert.Equal([false], received);
    }
}
