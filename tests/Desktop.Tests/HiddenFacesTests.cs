using System.Numerics;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;
using Look = CampKeeper.Desktop.Rendering.PartMeshes.Look;

namespace CampKeeper.Desktop.Tests;

public class HiddenFacesTests
{
    static Look Box(Vector3 size, Vector3 offset) => new(ShapeKind.Box, size, offset, Color.White);

    static int Bottom => MeshBuilder.FaceBit(1, -1);

    [Fact]
    public void Only_faces_with_another_box_just_outside_them_are_left_out()
    {
        var torso = Box(new Vector3(0.6f, 0.6f, 0.3f), new Vector3(0, 0.3f, 0));
        var head = Box(new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.75f, 0));
        var twin = torso;
        var beside = Box(new Vector3(0.3f, 0.3f, 0.3f), new Vector3(1f, 0.3f, 0));
        var sphere = new Look(ShapeKind.Sphere, Vector3.One, new Vector3(0, 1.5f, 0), Color.White);

        // the head's underside rests on the torso; the torso's top is wider than the head and shows round it
        Assert.Equal(Bottom, PartMeshes.HiddenFaces([torso, head], head));
        Assert.Equal(0, PartMeshes.HiddenFaces([torso, head], torso));
        // two copies of one box must not hide each other away, nor a box apart, nor a round shape over it
        Assert.Equal(0, PartMeshes.HiddenFaces([torso, twin], torso));
        Assert.Equal(0, PartMeshes.HiddenFaces([torso, beside], beside));
        Assert.Equal(0, PartMeshes.HiddenFaces([head, sphere], head));
    }

    [Theory]
    // a rip in a shirt, 1 cm deep on a part 1 m across: only its front and back are kept
    [InlineData(0.16f, 0.12f, 0.01f, 1f, 0b001111)]
    [InlineData(0.01f, 0.3f, 0.2f, 1f, 0b111100)]
    // an eye 3 cm deep on a head 64 cm across stands out of the head: its sides stay
    [InlineData(0.07f, 0.05f, 0.03f, 0.64f, 0)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0)]
    public void Thin_boxes_keep_only_their_broad_faces_in_coarser_meshes(float x, float y, float z, float diameter, int leftOut)
    {
        Assert.Equal(leftOut, PartMeshes.Edges(Box(new Vector3(x, y, z), Vector3.Zero), diameter));
    }
}
