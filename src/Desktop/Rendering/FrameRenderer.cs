using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>Draws one frame of the scene: the world through the main camera, then everything flat on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    readonly WorldRenderer world = new();
    readonly TextPainter text = new();
    readonly LabelRenderer labels;
    readonly CanvasRenderer canvas;

    /// <summary>Loads what the frame is drawn with; needs the GL context.</summary>
    public FrameRenderer()
    {
        labels = new LabelRenderer(text);
        canvas = new CanvasRenderer(text);
    }

    /// <summary>The game's font, for what is drawn over the frame.</summary>
    public TextPainter Text => text;

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn => world.ShapesDrawn;

    /// <summary>Instances the world sent to the GPU in the last frame.</summary>
    public int InstancesSubmitted => world.InstancesSubmitted;

    /// <summary>Triangles of those instances.</summary>
    public long TrianglesSubmitted => world.TrianglesSubmitted;

    /// <summary>Clears the screen and draws the scene; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        var camera = Camera.Main;
        Raylib.ClearBackground(RaylibConvert.ToRaylib(camera?.BackgroundColor ?? Engine.Color.Black));
        if (camera != null)
        {
            world.Draw(camera);
            labels.Draw(camera);
        }
        canvas.Draw();
    }

    /// <summary>Releases every GPU resource.</summary>
    public void Dispose()
    {
        world.Dispose();
        text.Dispose();
    }
}
