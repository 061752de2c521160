/*
 * Checks the flat-shaded box of MeshBuilder.FlatBox with no face, one face and four faces left
 * out. One pass over the triangles checks winding and normals and collects the faces found; the
 * counts and the face bits are then checked against that set.
 */
using System.Numerics;
using CampKeeper.Desktop.Rendering;

namespace CampKeeper.Desktop.Tests;

public class FlatBoxTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0b000100)] // the underside, as a head resting on a torso leaves out
    [InlineData(0b101011)]
    public void Every_triangle_faces_out_and_is_lit_from_a_corner_carrying_its_own_face_normal(int leftOut)
    {
        var box = MeshBuilder.FlatBox(leftOut);
        var faces = new HashSet<Vector3>();
        for (int triangle = 0; triangle < box.TriangleCount; triangle++)
        {
            var (a, _) = box.Corner(triangle, 0);
            var (b, _) = box.Corner(triangle, 1);
            var (c, lastNormal) = box.Corner(triangle, 2);
            var facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Eight vertices serve up to twelve triangles, so a corner is shared between faces;
            // the third corner is the one whose normal has to match the winding.
            Assert.True(Vector3.Distance(facing, lastNormal) < 1e-5f, $"triangle {triangle} faces {facing} but is lit as {lastNormal}");
            // all three corners lie on the face the normal names
            foreach (var corner in new[] { a, b, c }) Assert.Equal(0.5f, Vector3.Dot(corner, lastNormal), 5);
            faces.Add(lastNormal);
        }
        Assert.Equal(8, box.VertexCount);
        Assert.Equal(2 * faces.Count, box.TriangleCount);
        // With 0b101011 four bits are set, leaving 2 faces and 4 triangles, while the vertices
        // stay 8.
        Assert.Equal(6 - int.PopCount(leftOut), faces.Count);
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var normal = new Vector3(axis == 0 ? sign : 0, axis == 1 ? sign : 0, axis == 2 ? sign : 0);
                Assert.Equal((leftOut & MeshBuilder.FaceBit(axis, sign)) == 0, faces.Contains(normal));
            }
    }
}
