/*
 * Compares the matrices WorldMatrices gives out with each transform's own LocalToWorldMatrix, over
 * two frames of a figure that moves in between. The constructor starts an engine host and loads an
 * empty scene before the test creates its objects, and Dispose shuts the host down before deleting
 * its folder. Each frame begins with NextFrame, then the limbs and the body are looked up, and the
 * root moves only after that.
 */
using System.Numerics;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Tests;

public sealed class WorldMatricesTests : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));
    readonly EngineHost host;

    public WorldMatricesTests()
    {
        host = new EngineHost(new EngineOptions { Seed = 1, DataFolder = dataFolder, LogToConsole = false, WorkerThreads = 1 });
        host.RegisterScene(0, _ => { });
        host.LoadScene(0);
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    [Fact]
    public void Every_transform_gets_its_own_chain_and_a_new_frame_sees_what_moved()
    {
        // a turned, scaled figure with more limbs than the table has slots, so some share one
        var root = new GameObject("root").Transform;
        root.LocalPosition = new Vector3(3f, 0f, -2f);
        root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f);
        root.LocalScale = new Vector3(1.2f, 0.9f, 1.2f);
        var body = new GameObject("body", root).Transform;
        body.LocalPosition = new Vector3(0f, 0.95f, 0f);
        body.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0.2f, 0.1f);
        var limbs = new List<Transform>();
        for (int i = 0; i < 600; i++)
        {
            var limb = new GameObject("limb", body).Transform;
            // Neighbouring limbs differ by 0.01 in place and in turn, far more than the 1e-4
            // tolerance, so a limb given another's matrix fails the comparison.
            limb.LocalPosition = new Vector3(i * 0.01f, -0.1f, 0.05f);
            limb.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, i * 0.01f, 0f);
            limbs.Add(limb);
        }
        var matrices = new WorldMatrices();

        for (int frame = 0; frame < 2; frame++)
        {
            matrices.NextFrame();
            foreach (var limb in limbs) AssertClose(limb.LocalToWorldMatrix, matrices.Of(limb));
            AssertClose(body.LocalToWorldMatrix, matrices.Of(body));
            // the next frame's figure has walked and turned
            root.LocalPosition += new Vector3(0.5f, 0f, 0.25f);
            // Nothing below the root is changed, yet every limb's world matrix is now different,
            // so a result kept from the first frame would fail in the second.
            root.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.4f, 0f, 0f);
        }
    }

    static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], actual[row, column], 1e-4f);
    }
}
