/*
 * Projects world points through the same view and perspective matrices the renderer uses and
 * compares the result with the engine camera's own answers. Each test gets a live camera from
 * HostWithCamera, which builds a one-camera scene and steps it once, and then sends points through
 * ProjectToPixel. Pixel positions, depth order and triangle winding are checked separately,
 * because a mirrored z axis can break one of them and leave the others intact. The winding test
 * turns three projected corners into a sign with SignedArea.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>
/// The picture the desktop draws must agree with the engine's own camera maths (pointer rays, screen points):
/// the view mirrors z for OpenGL, and front faces must stay front faces.
/// </summary>
public sealed class ViewMatricesTests
{
    /// <summary>
    /// The last two poses turn the camera about more than one axis, so a wrong rotation order or a
    /// missed sign shows up there even when the unrotated poses agree.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        // camera position, euler angles (degrees), world point
        { new Vector3(0f, 0f, -5f), Vector3.Zero, new Vector3(1f, 0.5f, 0f) },
        { new Vector3(0f, 0f, -5f), Vector3.Zero, new Vector3(-1.5f, -0.8f, 3f) },
        { new Vector3(2f, 1f, 3f), new Vector3(10f, 200f, 0f), new Vector3(0.3f, 0.2f, -1f) },
        { new Vector3(-4f, 2f, 0f), new Vector3(25f, 90f, 15f), new Vector3(0f, 0.5f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Drawn_point_lands_on_the_pixel_the_engine_camera_computes(Vector3 cameraPosition, Vector3 euler, Vector3 point)
    {
        using var host = HostWithCamera(cameraPosition, Rotations.FromEuler(euler), out var camera);
        var expected = camera.WorldToScreenPoint(point);

        var pixel = ProjectToPixel(point, camera, host.Input.ScreenWidth, host.Input.ScreenHeight, out float ndcDepth);

        // A point behind the camera has a negative clip W, and dividing by it would mirror the
        // pixel, so the comparison only means something in front of the near plane.
        Assert.True(expected.Z > camera.NearClip, "the case must put the point in front of the camera");
        Assert.Equal(expected.X, pixel.X, 1f);
        Assert.Equal(expected.Y, pixel.Y, 1f);
        // OpenGL clips depth to −1…1 after the divide, so a value outside that range would not be
        // drawn.
        Assert.InRange(ndcDepth, -1f, 1f);
    }

    [Fact]
    public void Nearer_points_get_smaller_depth_so_the_depth_test_keeps_them()
    {
        using var host = HostWithCamera(new Vector3(0f, 0f, -5f), Quaternion.Identity, out var camera);

        // The camera stands at z = −5 and looks along +z, so these points are 3 and 9 units away.
        ProjectToPixel(new Vector3(0f, 0f, -2f), camera, 1080, 1920, out float near);
        ProjectToPixel(new Vector3(0f, 0f, 4f), camera, 1080, 1920, out float far);

        Assert.True(near < far, $"near {near} should be less than far {far}");
    }

    [Fact]
    public void Triangle_facing_the_camera_is_counter_clockwise_on_screen_after_the_winding_flip()
    {
        using var host = HostWithCamera(new Vector3(0f, 0f, -5f), Quaternion.Identity, out var camera);
        // Clockwise seen from the camera in the game's frame: its front normal cross(b − a, c − a) points at the camera.
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(0f, 1f, 0f);
        var c = new Vector3(1f, 1f, 0f);
        // Here b − a = (0, 1, 0) and c − a = (1, 1, 0), so the cross product is (0, 0, −1); its
        // dot product with (0, 0, −5) is 5, which confirms the front side faces the camera.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), camera.Transform.Position - a) > 0f);
        var corners = new[] { a, b, c };

        var flipped = new Vector2[3];
        for (int k = 0; k < 3; k++)
        {
            // The corners are taken in the order FlippedCorner gives. In their own order a, b, c
            // run clockwise on screen and the signed area would be negative.
            flipped[k] = ProjectToPixel(corners[GpuMeshes.FlippedCorner(k)], camera, 1080, 1920, out _);
        }

        Assert.True(SignedArea(flipped) > 0f, "OpenGL keeps counter-clockwise triangles as front faces");
    }

    [Fact]
    public void Normals_made_up_for_a_mesh_point_out_of_its_front_faces()
    {
        var vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f) };

        var normals = GpuMeshes.SmoothNormals(vertices, new[] { 0, 1, 2 });

        // The expected normal is the direction of cross(b − a, c − a), the same front-side rule
        // the winding test relies on.
        Assert.All(normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The camera is created inside the
    /// scene's build callback, so it is read only after Step has run.
    /// </summary>
    private static HeadlessHost HostWithCamera(Vector3 position, Quaternion rotation, out Camera camera)
    {
        Camera? made = null;
        var scenes = new SceneList().Add("View", _ =>
        {
            var o = new SceneObject("Camera");
            o.Transform.Position = position;
            o.Transform.Rotation = rotation;
            made = o.AddComponent<Camera>();
            made.FieldOfView = 50f;
        });
        var host = new HeadlessHost(scenes);
        host.Step();
        camera = made!;
        return host;
    }

    /// <summary>World point → window pixel (origin bottom-left) through the matrices the renderer hands to OpenGL.</summary>
    private static Vector2 ProjectToPixel(Vector3 world, Camera camera, int width, int height, out float ndcDepth)
    {
        var view = ViewMatrices.View(camera.Transform.Position, camera.Transform.Rotation);
        var projection = ViewMatrices.Perspective(camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip);
        // System.Numerics multiplies row vectors from the left, so view * projection applies the
        // view first; swapping the factors would project before moving into camera space.
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        ndcDepth = ndc.Z;
        // Maps −1…1 onto 0…size on each axis: the centre (0, 0) of a 1080 × 1920 window becomes
        // (540, 960).
        return new Vector2((ndc.X + 1f) * 0.5f * width, (ndc.Y + 1f) * 0.5f * height);
    }

    /// <summary>
    /// Half the cross product of two edges: positive when the points run counter-clockwise with y
    /// pointing up, as it does in ProjectToPixel's result.
    /// </summary>
    private static float SignedArea(Vector2[] p) =>
        ((p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y)) / 2f;
}
