/*
 * Builds the scene that the effect tests load before they send signals. The caller makes both
 * systems and hands them over with their templates already set. The effect system belongs to the
 * Loading state and the bubble system to Game, and the bootstrap enters them in that order.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Feedback;

/// <summary>A camera looking down at the origin, the bubble screen, and the two feedback systems running in the game state.</summary>
internal static class FeedbackScene
{
    public static void Build(Scene scene, GameBubbleSystem bubbles, EffectLoadingSystem effects)
    {
        var camera = scene.Create("Main camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 10f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game]);
        var screen = scene.Create("Bubble screen");
        screen.AddComponent<Canvas>();
        var area = new GameObject("Bubbles", screen.Transform);
        // Anchors from zero to one with no extra size stretch the area over its whole parent.
        area.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        screen.AddComponent(new BubbleUIScreen { BubbleTransform = area.Transform, fullStateControll = true });

        AddState(scene, GameStateID.Loading, effects);
        AddState(scene, GameStateID.Game, bubbles);
    }
}
