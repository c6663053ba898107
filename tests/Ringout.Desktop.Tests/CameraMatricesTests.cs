/*
 * Checks that CameraMatrices agrees with the camera's own projection, keeps right and up the right
 * way round, and rejects balls only when they lie wholly outside the view. Each test builds its
 * own GameLoop on a temporary folder and registers a scene whose builder hands out the camera.
 * LoadNow has to come before any use of the camera, because the variable is null until the builder
 * runs.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Storage;

namespace Ringout.Desktop.Tests;

public class CameraMatricesTests
{
    /// <summary>
    /// The cases vary position, pitch, yaw, field of view and both tall and wide screens, so a
    /// mix-up of axis, sign or aspect ratio shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 60f, 540f, 960f, 1f, 0.5f, 5f)]
    [InlineData(0f, 10f, -8f, 50f, 0f, 60f, 540f, 960f, -2f, 0f, 3f)]
    [InlineData(3f, 4f, -6f, 35f, 25f, 45f, 960f, 540f, 1.5f, 1f, 0f)]
    [InlineData(-2f, 1f, 2f, 10f, -120f, 75f, 300f, 800f, -4f, 0.2f, -1f)]
    public void The_drawn_position_of_a_point_is_where_the_camera_projects_it(
        float camX, float camY, float camZ, float pitch, float yaw, float fieldOfView,
        float width, float height, float x, float y, float z)
    {
        var loop = new GameLoop(new PreferencesStore(TempFolder.Create()));
        Camera camera = null!;
        loop.Scenes.Register("view", scene =>
        {
            var obj = scene.CreateObject("Camera");
            obj.Transform.Position = new Vector3(camX, camY, camZ);
            obj.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
            camera = obj.AddComponent<Camera>();
            camera.FieldOfView = fieldOfView;
        });
        loop.LoadNow("view");
        loop.ScreenSize = new Vector2(width, height);
        var point = new Vector3(x, y, z);

        var expected = camera.WorldToScreenPoint(point);
        var drawn = CameraMatrices.Of(camera, loop.ScreenSize).WorldToScreen(point);

        // Guards the test data, since the comparison is meant for points in front of the camera,
        // where Z is positive.
        Assert.True(expected.Z > 0f, "the test point should be in front of the camera");
        Assert.Equal(expected.X, drawn.X, 0.01f);
        Assert.Equal(expected.Y, drawn.Y, 0.01f);
        Assert.Equal(expected.Z, drawn.Z, 0.001f);
    }

    [Fact]
    public void The_world_right_appears_on_the_right_of_the_screen_and_up_at_the_top()
    {
        var loop = new GameLoop(new PreferencesStore(TempFolder.Create()));
        Camera camera = null!;
        loop.Scenes.Register("view", scene => camera = scene.CreateObject("Camera").AddComponent<Camera>());
        loop.LoadNow("view");
        var matrices = CameraMatrices.Of(camera, new Vector2(540, 960));

        var right = matrices.WorldToScreen(new Vector3(1f, 0f, 5f));
        var up = matrices.WorldToScreen(new Vector3(0f, 1f, 5f));

        // The screen is 540 by 960, so a point straight ahead lands at (270, 480), and Y has to
        // grow upward.
        Assert.True(right.X > 270f);
        Assert.True(up.Y > 480f);
    }

    /// <summary>
    /// With a vertical field of 60 degrees the view at depth 10 reaches 10 * tan 30 = 5.77 up and
    /// 5.77 * 540 / 960 = 3.25 sideways. A centre at X 3.6 is about 0.34 from the slanted side
    /// plane, within its radius of 0.5, while one at X 4 is about 0.72 away and out of sight.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind the camera
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // behind, but reaching past the near plane
    [InlineData(4f, 0f, 10f, 0.5f, false)]   // wholly right of the view
    [InlineData(3.6f, 0f, 10f, 0.5f, true)]  // centre outside, edge inside
    [InlineData(-3.6f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 6.5f, 10f, 0.5f, false)] // wholly above
    [InlineData(0f, -6.2f, 10f, 0.6f, true)]
    public void Only_balls_wholly_outside_the_view_are_left_undrawn(float x, float y, float z, float radius, bool seen)
    {
        var loop = new GameLoop(new PreferencesStore(TempFolder.Create()));
        Camera camera = null!;
        loop.Scenes.Register("view", scene => camera = scene.CreateObject("Camera").AddComponent<Camera>());
        loop.LoadNow("view");
        camera.FieldOfView = 60f;
        var matrices = CameraMatrices.Of(camera, new Vector2(540, 960));

        Assert.Equal(seen, matrices.MaySee(new Vector3(x, y, z), radius));
    }
}
